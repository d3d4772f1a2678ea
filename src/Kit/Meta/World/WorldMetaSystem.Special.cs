using Engine;
using Engine.Logging;
using Newtonsoft.Json;

namespace QVKit.Meta;

public sealed partial class WorldMetaSystem
{
    /// <summary>Inserts a special world at the current place of the world order, once; an unknown id changes nothing.</summary>
    public override void AddSpecialMeta(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (CurrentWorld is { } spawned && spawned.WorldData.MetaWorldId == id)
        {
            return;
        }
        var lowered = id.ToLowerInvariant();
        var list = ReadSpecialList();
        if (!list.SavedData.Any(e => e.MetaId == lowered))
        {
            var template = SpecialMetaWorlds.FirstOrDefault(w => w.MetaWorldId.ToLowerInvariant() == lowered && w.MetaType == MetaType.Special);
            if (template is null)
            {
                return;
            }
            if (CurrentWorld is { } old)
            {
                WorldStage.Of().SetShown(old.SceneObject, false);
                SceneObject.Destroy(old.SceneObject);
                CurrentWorld = null;
            }
            var at = Math.Clamp(CurrentMetaId.Value, 0, WorldsList.Count);
            WorldsList.Insert(at, template);
            list.SavedData.Add(new MetaEntry(CurrentMetaId.Value, lowered, 0));
            SpecialList.SetValue(JsonConvert.SerializeObject(list));
        }
        SpawnMetaWorld();
    }

    /// <summary>The saved special worlds go back to their places in the world order; an entry without a template is skipped.</summary>
    private void LoadSpecialMetas()
    {
        if (string.IsNullOrEmpty(SpecialList.Value))
        {
            return;
        }
        foreach (var entry in ReadSpecialList().SavedData)
        {
            var template = SpecialMetaWorlds.FirstOrDefault(w => w.MetaWorldId.ToLowerInvariant() == entry.MetaId.ToLowerInvariant());
            if (template is null)
            {
                continue;
            }
            WorldsList.Insert(Math.Clamp(entry.Index, 0, WorldsList.Count), template);
        }
    }

    /// <summary>The saved list; a broken text is read as empty and logged, so the worlds of the asset still work.</summary>
    private SpecialMetaSavedData ReadSpecialList()
    {
        var text = SpecialList.Value;
        if (string.IsNullOrEmpty(text))
        {
            return new SpecialMetaSavedData();
        }
        try
        {
            return JsonConvert.DeserializeObject<SpecialMetaSavedData>(text) ?? new SpecialMetaSavedData();
        }
        catch (JsonException e)
        {
            Log.Warning($"[WorldMetaSystem] The saved special worlds are unreadable ({e.Message}); none are restored.");
            return new SpecialMetaSavedData();
        }
    }
}
