/*
 * Builds one reusable dialog that stays hidden between purchases and carries the store's question
 * to the player and the answer back. Create must run first, since it makes the parts the other
 * methods use. ShowConfirmation keeps the prompt, fills the message and resets the opening
 * animation, which Update then advances frame by frame. Either button ends in Answer, which hides
 * the dialog and passes the choice to the kept prompt. That prompt is the shared state: it is set
 * while an answer is awaited and null otherwise.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Store;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.IAP.PurchaseViews;

/// <summary>
/// Draws the desktop store's purchase dialog on its own canvas over every view (the processing view among them):
/// "Confirm purchase: title — price" with Buy and Cancel. The backdrop takes every touch, so the dialog is modal.
/// </summary>
public sealed class StorePurchaseDialog : Component, IStorePresenter
{
    public const string CanvasName = "StorePurchaseDialog";

    private StorePurchasePrompt? _prompt;
    private CanvasGroup? _group;
    private RectTransform? _card;
    private PopupView? _frame;
    private AdaptiveText? _message;
    private Button? _buy;
    private Button? _cancel;

    public StorePurchasePrompt? Prompt => _prompt;

    public bool IsShown => _prompt is not null;

    public Button BuyButton => _buy ?? throw new InvalidOperationException("The dialog has no parts.");

    public Button CancelButton => _cancel ?? throw new InvalidOperationException("The dialog has no parts.");

    public string MessageShown => _message?.Label?.Text ?? string.Empty;

    public static StorePurchaseDialog Create(BaseButtonConfigs buttons)
    {
        var root = RectTransform.Create(CanvasName);
        // Keeps the dialog across scene loads, so the instance returned here can serve later
        // purchases.
        SceneObject.DontDestroyOnLoad(root.SceneObject);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        // Above every view and the simulated ads, below the kit's toasts.
        canvas.SortOrder = Canvas.OverlaySortOrder - 5;
        var dialog = root.SceneObject.AddComponent<StorePurchaseDialog>();
        dialog._group = root.SceneObject.AddComponent<CanvasGroup>();
        // Without a close button, Buy and Cancel are the two ways out, and each gives the store an
        // answer.
        var parts = PopupLook.Build(root, new Vector2(920f, 1000f), LocalizedTextKeys.StorePurchase_Title, UIColor.Blue, closeButton: false);
        dialog._card = parts.Container;
        dialog._frame = parts.Frame;
        PopupLook.Halo(parts.Content, IconKind.Shop, Color.FromHex("#3C6FD8"), 200f, 0f);
        dialog._message = Text(Place("Message", parts.Content, new Vector2(0.5f, 1f), new Vector2(800f, 160f), new Vector2(0f, -215f)),
            LocalizedTextKeys.StorePurchase_Confirm, 54f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Confirm purchase: {0} — {1}");
        var note = Place("Account", parts.Content, new Vector2(0.5f, 1f), new Vector2(760f, 60f), new Vector2(0f, -390f));
        Icon("Shield", note, IconKind.Shield, new Vector2(0f, 0.5f), 52f, new Vector2(30f, 0f), Color.FromHex("#8A90B8"));
        Text(Fill("Text", note, 70f, 0f, 0f, 0f), LocalizedTextKeys.StorePurchase_Account, 36f, Color.FromHex("#8A90B8"), role: ThemeTextType.Text2,
            alignment: TextAnchor.MiddleLeft, fallback: "Charged to this computer's store account");
        var (cancel, _) = ButtonLook.Build(parts.Content, "CancelButton", new Vector2(0.5f, 0f), new Vector2(360f, 150f), new Vector2(-200f, 40f),
            LocalizedTextKeys.StorePurchase_Cancel, UIColor.Grey, buttons);
        var (buy, _) = ButtonLook.Build(parts.Content, "BuyButton", new Vector2(0.5f, 0f), new Vector2(360f, 150f), new Vector2(200f, 40f),
            LocalizedTextKeys.StorePurchase_Buy, UIColor.Green, buttons);
        dialog._buy = buy;
        dialog._cancel = cancel;
        buy.OnClick.AddListener(() => dialog.Answer(true));
        cancel.OnClick.AddListener(() => dialog.Answer(false));
        // Starts hidden; ShowConfirmation activates the object once there is a prompt to answer.
        root.SceneObject.SetActive(false);
        return dialog;
    }

    public void ShowConfirmation(StorePurchasePrompt prompt)
    {
        ArgumentNullException.ThrowIfNull(prompt);
        _prompt = prompt;
        // Title fills {0} and price fills {1} of the message text.
        _message?.SetArgs(prompt.Title, prompt.Price);
        SceneObject.SetActive(true);
        // The frame follows the light or dark look, as the views' popups do.
        _frame?.Show();
        // Alpha and scale restart at each showing, because the last one left them wherever its
        // animation had got to.
        if (_group is not null)
        {
            _group.Alpha = 0f;
        }
        if (_card is not null)
        {
            _card.LocalScale = new Vector3(0.86f);
        }
    }

    /// <summary>The player's Buy or Cancel: the dialog goes, then the store hears the answer.</summary>
    public void Answer(bool buy)
    {
        // With no prompt waiting, as on a second tap after the first was taken, nothing is sent,
        // so each prompt gets at most one answer from here.
        if (_prompt is not { } prompt)
        {
            return;
        }
        // Cleared and hidden before the store hears the answer: if the store shows another prompt
        // from within that call, clearing afterwards would wipe the new prompt and hide its
        // dialog.
        _prompt = null;
        _frame?.Hide();
        SceneObject.SetActive(false);
        PlayButtonImpact();
        prompt.Answer(buy);
    }

    protected override void Update()
    {
        // Unscaled time keeps the opening animation running while the game's time scale is zero.
        var dt = Time.UnscaledDeltaTime;
        if (_group is not null)
        {
            // Adds 5 per second, so the fade from 0 to 1 takes 0.2 seconds.
            _group.Alpha = Math.Min(1f, _group.Alpha + dt * 5f);
        }
        // The step aims at 1.02 because steps towards exactly 1 would shrink and only approach it;
        // the clamp then stops the card at 1 and this branch ends. From 0.86, a frame of 1/60
        // second covers about 0.233 of the 0.16 left, giving roughly 0.897. A frame longer than
        // 1/14 second goes straight to full size.
        if (_card is not null && _card.LocalScale.X < 1f)
        {
            // Eases out towards full size over about a fifth of a second.
            var scale = Math.Min(1f, _card.LocalScale.X + (1.02f - _card.LocalScale.X) * Math.Min(1f, dt * 14f));
            _card.LocalScale = new Vector3(scale);
        }
    }

    private static void PlayButtonImpact()
    {
        // The dialog can be answered before the kit's systems are installed; the tap then has no
        // haptic or sound.
        if (!Frame.Configs.IsInstalled)
        {
            return;
        }
        var registry = Frame.Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(Haptics.ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(Sound.SoundType.ButtonClick, false, false);
    }
}
