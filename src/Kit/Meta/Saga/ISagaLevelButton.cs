namespace QVKit.Meta;

/// <summary>A level part's handler: its cell.</summary>
public interface ISagaLevelButton
{
    void OnLevelButtonClick();
}
