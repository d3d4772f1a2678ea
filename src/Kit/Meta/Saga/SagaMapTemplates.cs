namespace QVKit.Meta;

/// <summary>The names the saga map's templates are registered under.</summary>
public static partial class SagaMapTemplates
{
    public const string MapView = "SagaMapScrollView";

    public const string LevelCell = "SagaLevelButtonView";
}
