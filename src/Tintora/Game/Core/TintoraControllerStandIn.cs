/*
 * Writes one fixed text to StandInCallLog for each load, start, finish, restart, unload and
 * initialise call, so the log's order is the order of the calls. Loading and unloading run the
 * base class first, so an exception there leaves no entry.
 */
using QVKit.Frame;
using QVKit.StandIns;

namespace Tintora.Core;

/// <summary>Stands in for the game scene's controller until the board is built: records the broadcasts it gets.</summary>
public sealed class TintoraControllerStandIn : BaseGameController<TintoraRefsStandIn>
{
    public override void LoadGame()
    {
        base.LoadGame();
        StandInCallLog.Add("TintoraController.LoadGame");
    }

    public override void PostLoadGame() => StandInCallLog.Add("TintoraController.PostLoadGame");

    public override void StartGame() => StandInCallLog.Add("TintoraController.StartGame");

    public override void CompleteGame() => StandInCallLog.Add("TintoraController.CompleteGame");

    public override void FailGame() => StandInCallLog.Add("TintoraController.FailGame");

    public override void RestartGame() => StandInCallLog.Add("TintoraController.RestartGame");

    public override void UnLoadGame()
    {
        base.UnLoadGame();
        StandInCallLog.Add("TintoraController.UnLoadGame");
    }

    /// <summary>
    /// The entry says Initialize, not OnInitialize.
    /// </summary>
    protected override void OnInitialize() => StandInCallLog.Add("TintoraController.Initialize");

    /// <summary>
    /// Event registration leaves no entry in the log.
    /// </summary>
    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}
