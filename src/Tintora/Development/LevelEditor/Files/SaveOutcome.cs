namespace Tintora.Development.LevelEditor.Files;

public enum SaveOutcome
{
    Saved,

    /// <summary>A file of that name is there: nothing was written.</summary>
    Exists,

    /// <summary>A bad name, folder or record: nothing was written.</summary>
    Refused,
}
