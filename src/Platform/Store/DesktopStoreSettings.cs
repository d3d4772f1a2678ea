using Platform.Publisher;
using Engine.Logging;
using Newtonsoft.Json;

namespace Platform.Store;

/// <summary>
/// How the desktop store behaves; its file in the data folder (<see cref="FileName"/>) or a test changes it. The
/// process-ending points are honoured in development builds only.
/// </summary>
public sealed class DesktopStoreSettings
{
    public const string FileName = "desktop-store.json";

    /// <summary>Every start fails with purchasing unavailable (a reason that is retried).</summary>
    public bool Unavailable { get; set; }

    /// <summary>A start gets no answer at all.</summary>
    public bool NoInitAnswer { get; set; }

    /// <summary>The payment of a confirmed purchase is declined.</summary>
    public bool Decline { get; set; }

    /// <summary>Development builds end the process at this point of the next purchase.</summary>
    public StoreExitPoint ExitAfter { get; set; }

    /// <summary>The settings in <paramref name="path"/>; a missing file gives the defaults, a broken one too, with a warning naming it.</summary>
    public static DesktopStoreSettings Load(string path) =>
        JsonFile.ReadOrNew<DesktopStoreSettings>(path, "DesktopStore", "the default store settings are used");
}

/// <summary>Where a development build may end the process in the middle of a purchase.</summary>
public enum StoreExitPoint
{
    None = 0,

    /// <summary>Right after the back end recorded the payment, before the game heard of it.</summary>
    PaymentRecorded = 1,

    /// <summary>Right after the game saved its record of the payment, before the grant.</summary>
    RecordSaved = 2,
}
