/*
 * Turns a level's grinder records into live grinders under the container. CreateGrinders walks the
 * records in order and passes each to CreateSingleGrinder, which loads the template, instantiates
 * it and runs Init with the shared handler and configs. Init marks the grinder's cells through
 * that handler, so a returned grinder already holds its place on the board.
 */
using Engine;
using Engine.Assets;
using Tintora.Level;

namespace Tintora.Board.Grinders;

/// <summary>Play only: one grinder per record from the grinder template, ids counting up from the configured seed.</summary>
public sealed class GrinderFactory(Transform container, GrinderPrefabsSo prefabs, GrinderSystemConfigs configs, IGrinderHandler handler)
{
    public List<Grinder> CreateGrinders(GrinderCreationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var grinders = new List<Grinder>(data.Grinders.Length);
        for (var i = 0; i < data.Grinders.Length; i++)
        {
            // With the default seed of 1000, three records get ids 1000, 1001 and 1002; a further
            // call starts at the seed again.
            grinders.Add(CreateSingleGrinder(data.Grinders[i], configs.GrinderIDSeed + i));
        }
        return grinders;
    }

    /// <exception cref="KeyNotFoundException">The grinder template is not registered.</exception>
    public Grinder CreateSingleGrinder(GrinderData data, int grinderId)
    {
        ArgumentNullException.ThrowIfNull(data);
        Template? template = null;
        prefabs.GrinderPrefab.LoadAsset(found => template = found);
        // The template is read right after LoadAsset, so the load callback has to run before that
        // call returns.
        if (template is null)
        {
            throw new KeyNotFoundException($"The grinder template '{prefabs.GrinderPrefab.ResourceFilePath}' is not registered.");
        }
        var obj = SceneObject.Instantiate(template, container);
        var grinder = obj.GetComponent<Grinder>() ?? throw new InvalidOperationException($"Template '{template.Name}' builds no {nameof(Grinder)}.");
        grinder.Init(data, grinderId, handler, configs);
        return grinder;
    }
}
