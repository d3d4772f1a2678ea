namespace QVKit.Lives;

/// <summary>What developer tools reach of the lives system: its data asset, read or swapped.</summary>
public interface ILivesSystemEditor
{
    LivesData LivesData { get; set; }
}
