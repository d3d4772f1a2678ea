/*
 * Turns application and level events into permission requests and into scheduling or cancelling
 * through NotificationSchedulingSystem. Three conditions must hold before anything is scheduled:
 * the player's switch, the platform's permission and the stored in-game status. Initialize has to
 * run first, since pause and resume do nothing until it sets _appStarted. After that, pausing or
 * quitting leads to Schedule, and resuming cancels and rereads the permission. Requests come from
 * level starts or from the switch, and a grant from any of them ends in Granted, which sets all
 * three conditions.
 */
using System.Collections;
using Engine.Assets;
using Engine.Logging;
using Platform;
using Platform.Notifications;
using QVKit.DB;
using QVKit.Frame;

namespace QVKit.Notifications;

/// <summary>
/// The policy of local notifications: when to ask for the permission to post, the player's switch (persisted), and
/// scheduling every notification when the game goes to the background or quits, cancelling them all when it returns.
/// </summary>
public sealed class NotificationSystem : INotificationSystem, IApplicationState
{
    [Serialized]
    private NotificationSchedulingSystem _notificationSystem = new();

    [Serialized]
    private bool _enableNotifications = true;

    /// <summary>
    /// The first entry must equal the highest unlocked level for the first request; later entries
    /// are minimums for a repeat request.
    /// </summary>
    [Serialized]
    private int[] _permissionRequestLevels = [3, 8];

    [Serialized]
    private DBInt? _gameNotificationRequestCount;

    [Serialized]
    private DBInt? _gamePlayedCount;

    [Serialized]
    private DBBool? _inGameNotificationStatus;

    [Serialized]
    private DBBool? _isLocalNotificationEnabled;

    [Serialized]
    private DBBool? _dbCanScheduleNotifications;

    /// <summary>
    /// Working copy of CanScheduleVar: SetCanScheduleNotifications writes both, and Initialize
    /// loads it from the stored value.
    /// </summary>
    private bool _canScheduleNotifications;
    private bool _appPaused;
    private bool _appStarted;
    /// <summary>
    /// Marks that a request or a visit to the settings is under way, so the next resume after a
    /// pause stores the resulting permission.
    /// </summary>
    private bool _permissionRequested;
    /// <summary>
    /// Null until the permission is first read; afterwards only RefreshPermission and Granted
    /// replace it.
    /// </summary>
    private bool? _cachedPermission;

    /// <summary>The highest unlocked level as shown (1-based); the level system's by default.</summary>
    public Func<int>? LevelSource { get; set; }

    public NotificationSchedulingSystem Scheduling => _notificationSystem;

    public event Action? PermissionAnswered;

    public bool EnableNotifications { get => _enableNotifications; set => _enableNotifications = value; }

    /// <summary>
    /// Null becomes an empty array, which turns off the requests made by LevelStart.
    /// </summary>
    public int[] PermissionRequestLevels { get => _permissionRequestLevels; set => _permissionRequestLevels = value ?? []; }

    public int RequestCount => RequestCountVar.Value;

    public int GamePlayedCount => PlayedVar.Value;

    public bool NotificationStatus => _canScheduleNotifications && HasUserAuthorizedPermission();

    private static ILocalNotifications Platform => PlatformServices.Current.Notifications;

    /// <summary>
    /// The level system is consulted only when no LevelSource is set.
    /// </summary>
    private int MaxUnlockedLevelForView => LevelSource?.Invoke() ?? Configs.SystemConfigs.LevelSystem.MaxUnlockedLevelForView;

    /// <summary>
    /// Like the four variables below, created on first use with a local default unless Setup or the
    /// asset supplied one.
    /// </summary>
    private DBInt RequestCountVar => _gameNotificationRequestCount ??= new DBInt("NotificationRequestCount", DBCollection.Local, 0);

    private DBInt PlayedVar => _gamePlayedCount ??= new DBInt("NotificationGamePlayedCount", DBCollection.Local, 0);

    private DBBool InGameStatusVar => _inGameNotificationStatus ??= new DBBool("NotificationInGameStatus", DBCollection.Local, false);

    private DBBool LocalEnabledVar => _isLocalNotificationEnabled ??= new DBBool("NotificationLocalEnabled", DBCollection.Local, false);

    private DBBool CanScheduleVar => _dbCanScheduleNotifications ??= new DBBool("NotificationCanSchedule", DBCollection.Local, false);

    /// <summary>Builds the system in code (tests): its persisted variables and the mechanics.</summary>
    public void Setup(NotificationSchedulingSystem scheduling, DBInt requests, DBInt played, DBBool inGame, DBBool localEnabled, DBBool canSchedule)
    {
        _notificationSystem = scheduling ?? throw new ArgumentNullException(nameof(scheduling));
        (_gameNotificationRequestCount, _gamePlayedCount, _inGameNotificationStatus, _isLocalNotificationEnabled, _dbCanScheduleNotifications) =
            (requests, played, inGame, localEnabled, canSchedule);
    }

    public bool ToggleNotificationsScheduling()
    {
        if (!HasUserAuthorizedPermission())
        {
            // Without permission the switch is not flipped; the press becomes a request instead,
            // and the result arrives later through PermissionAnswered or a resume.
            TryNotificationsPermissionRequest(true);
            return false;
        }
        SetCanScheduleNotifications(!_canScheduleNotifications);
        if (!_canScheduleNotifications)
        {
            // Switching off withdraws what is already scheduled. Switching on schedules nothing
            // yet; that waits for the next pause or quit.
            _notificationSystem.CancelNotifications();
        }
        return _canScheduleNotifications;
    }

    public void TryEnableNotifications()
    {
        if (!HasUserAuthorizedPermission())
        {
            TryNotificationsPermissionRequest(true);
            return;
        }
        SetCanScheduleNotifications(true);
    }

    public void DisableNotifications()
    {
        SetCanScheduleNotifications(false);
        _notificationSystem.CancelNotifications();
    }

    public void SetCanScheduleNotifications(bool state)
    {
        _canScheduleNotifications = state;
        CanScheduleVar.SetValue(state);
    }

    /// <summary>
    /// Asks the platform once and then repeats the cached answer, so a change made outside the game
    /// shows only after RefreshPermission.
    /// </summary>
    public bool HasUserAuthorizedPermission() => _cachedPermission ??= Platform.Permission == NotificationPermission.Allowed;

    public bool RefreshPermission() => (_cachedPermission = Platform.Permission == NotificationPermission.Allowed).Value;

    public void SetNotificationPermission(bool status)
    {
        // A true status is stored only if the permission backs it, so these two variables cannot
        // claim more than the cached permission allows.
        var allowed = status && HasUserAuthorizedPermission();
        InGameStatusVar.SetValue(allowed);
        LocalEnabledVar.SetValue(allowed);
    }

    public void ResetAll() => Configs.SystemConfigs.ApplicationController.StateSubscription.UnSubscribe(this);

    public void Initialize()
    {
        // Runs even with notifications disabled, so the desktop service still gets its presenter
        // and polling.
        AttachDesktop();
        if (!_enableNotifications)
        {
            return;
        }
        Configs.SystemConfigs.ApplicationController.StateSubscription.Subscribe(this);
        LocalEnabledVar.SetValue(InGameStatusVar.Value && HasUserAuthorizedPermission());
        // Must precede the OnApplicationResume call below, which would otherwise return before
        // cancelling what an earlier run left scheduled.
        _appStarted = true;
        // On the first counted start with permission already given, the switch begins on. On later
        // starts the stored choice stands, so a player who switched it off keeps it off.
        if (PlayedVar.Value == 0 && HasUserAuthorizedPermission())
        {
            SetCanScheduleNotifications(true);
        }
        PlayedVar.SetValue(PlayedVar.Value + 1);
        OnApplicationResume();
        // Loaded after the first-start case above, which has by then written its value to the
        // store.
        _canScheduleNotifications = CanScheduleVar.Value;
        SetNotificationPermission(HasUserAuthorizedPermission());
    }

    public void LevelStart()
    {
        var levels = _permissionRequestLevels;
        if (levels.Length == 0)
        {
            return;
        }
        // With the default levels 3 and 8, this asks only while the highest unlocked level is
        // exactly 3 and nothing has been requested before.
        if (MaxUnlockedLevelForView == levels[0] && RequestCountVar.Value == 0)
        {
            TryNotificationsPermissionRequest(false);
        }
        var started = PlayedVar.Value;
        for (var i = 1; i < levels.Length; i++)
        {
            // The repeat request belongs to the second counted start. With the defaults, level 9
            // and one earlier request, it asks and the count becomes 2, which blocks another. The
            // count is reread on each pass for that reason.
            if (started == 2 && MaxUnlockedLevelForView >= levels[i] && RequestCountVar.Value <= 1)
            {
                TryNotificationsPermissionRequest(false);
            }
        }
    }

    public void OnApplicationPause()
    {
        // A repeated pause without a resume between is ignored, so the notifications are not
        // scheduled twice.
        if (!_appStarted || _appPaused)
        {
            return;
        }
        _appPaused = true;
        Schedule();
    }

    /// <summary>
    /// Has no pause check, so quitting after a pause schedules again; Schedule cancels first.
    /// </summary>
    public void OnApplicationQuit() => Schedule();

    public void OnApplicationResume()
    {
        if (!_appStarted)
        {
            return;
        }
        // Cancels before the pause check, so the call from Initialize clears old notifications
        // too.
        _notificationSystem.CancelNotifications();
        if (!_appPaused)
        {
            return;
        }
        // The player may have changed the permission in the system settings meanwhile: a stale answer would keep
        // scheduling for a revoked permission.
        RefreshPermission();
        _appPaused = false;
        if (_permissionRequested)
        {
            _permissionRequested = false;
            SetNotificationPermission(RefreshPermission());
        }
    }

    private void Schedule()
    {
        if (!_canScheduleNotifications)
        {
            return;
        }
        // Cancelling first starts the pass afresh. It also happens when the permission or in-game
        // status is missing, so nothing scheduled earlier stays behind.
        _notificationSystem.CancelNotifications();
        if (HasUserAuthorizedPermission() && InGameStatusVar.Value)
        {
            _notificationSystem.UpdateNotifications();
        }
    }

    public void TryNotificationsPermissionRequest(bool canOpenSettingsPanel)
    {
        // Counts every call, including those that end in Granted or in the settings, and
        // LevelStart relies on this count to limit its requests.
        RequestCountVar.SetValue(RequestCountVar.Value + 1);
        _permissionRequested = true;
        switch (Platform.Permission)
        {
            case NotificationPermission.Allowed:
                Granted();
                return;
            // After a refusal the player's own press leads to the system settings, and no answer
            // is awaited. A level start passes false, leaves the switch and requests again.
            case NotificationPermission.Denied or NotificationPermission.DeniedDontAskAgain or NotificationPermission.Blocked:
                if (canOpenSettingsPanel)
                {
                    GoToAppNotificationSettings();
                    return;
                }
                break;
        }
        var request = Platform.RequestPermission();
        Configs.SystemConfigs.CRRunnerSystem.StartCR(WaitForAnswer(request));
    }

    private IEnumerator WaitForAnswer(PermissionRequest request)
    {
        // Checks once per frame, so the game keeps running while the dialog is open.
        while (request.Status == NotificationPermission.RequestPending)
        {
            yield return null;
        }
        if (request.Status == NotificationPermission.Allowed)
        {
            Granted();
        }
        // Switches drawn from the permission were drawn before the answer; they are redrawn now.
        PermissionAnswered?.Invoke();
    }

    private void Granted()
    {
        // Set before SetNotificationPermission, which reads the cache; a stale false there would
        // store the status as false.
        _cachedPermission = true;
        SetCanScheduleNotifications(true);
        SetNotificationPermission(true);
    }

    /// <summary>The desktop's service draws through the game and hands its due items on while the window is behind.</summary>
    private static void AttachDesktop()
    {
        // The presenter doubles as a marker: once it is set, a second Initialize starts no second
        // polling routine.
        if (Platform is not DesktopLocalNotifications desktop || desktop.Presenter is not null)
        {
            return;
        }
        desktop.Presenter = new NotificationPermissionScreen.Presenter();
        Configs.SystemConfigs.CRRunnerSystem.StartIndependantCR(PollDesktop(desktop));
    }

    private static IEnumerator PollDesktop(DesktopLocalNotifications desktop)
    {
        while (true)
        {
            desktop.Poll(Engine.Runtime.Current.Application.IsFocused);
            // Real time keeps the one-second polling going when the game's time scale is zero.
            yield return new Engine.Routines.WaitForSecondsRealtime(1f);
        }
    }

    public void GoToAppNotificationSettings()
    {
        // Set before leaving, so the resume after the visit stores whatever the player chose
        // there.
        _permissionRequested = true;
        try
        {
            // Only the two exception types below are logged and absorbed; others reach the caller.
            Platform.OpenNotificationSettings();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            Log.Warning($"[Notifications] The notification settings could not be opened: {e.Message}");
        }
    }

    public void LoadGame()
    {
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelComplete()
    {
    }

    public void LevelFail()
    {
    }

    public void RestartLevel()
    {
    }

    public void UnloadLevel()
    {
    }
}
