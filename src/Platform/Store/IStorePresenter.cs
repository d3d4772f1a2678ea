namespace Platform.Store;

/// <summary>
/// Draws the desktop store's purchase dialog: the game implements it with its own views, so this library knows no
/// game types. The dialog stays until the presenter answers the prompt.
/// </summary>
public interface IStorePresenter
{
    void ShowConfirmation(StorePurchasePrompt prompt);
}

/// <summary>One purchase waiting for the player's Buy or Cancel; only the first answer counts.</summary>
public sealed class StorePurchasePrompt
{
    private readonly Action<bool> _answer;

    public StorePurchasePrompt(string productId, string title, string price, Action<bool> answer)
    {
        ProductId = productId;
        Title = title;
        Price = price;
        _answer = answer;
    }

    public string ProductId { get; }

    public string Title { get; }

    public string Price { get; }

    public bool IsAnswered { get; private set; }

    public void Answer(bool buy)
    {
        if (IsAnswered)
        {
            return;
        }
        IsAnswered = true;
        _answer(buy);
    }
}
