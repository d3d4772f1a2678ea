using Tintora.Level;

namespace Tintora.Core;

/// <summary>
/// A module of the game scene, driven by <see cref="TintoraController"/> in list order. Every operation has an empty
/// default so a module implements only what it needs. Main thread, inside the kit's module broadcast.
/// </summary>
public interface IModule
{
    void RegisterEvents()
    {
    }

    void UnregisterEvents()
    {
    }

    /// <summary>Once, when the controller initialises; <paramref name="level"/> is none for a record of another kind.</summary>
    void Initialise(TintoraLevelData? level)
    {
    }

    void PreLoad()
    {
    }

    void Load(TintoraLevelData? level)
    {
    }

    void PostLoad()
    {
    }

    void StartLevel()
    {
    }

    void Unload()
    {
    }

    void Restart()
    {
    }

    void Fail()
    {
    }

    void Complete()
    {
    }
}
