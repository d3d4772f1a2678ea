/*
 * Fills one bracket row's three inputs from a bracket and sends each later edit, paired with the
 * row's index, to the handler given for that field.
 */
using System.Globalization;
using Engine;
using Engine.UI.Widgets;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>A row of the brackets list: block A's id, block B's id and the amount of bracket <see cref="Index"/>.</summary>
public sealed class BracketsEntryData : Component
{
    public int Index { get; set; }

    public InputField? BlockAInput { get; set; }

    public InputField? BlockBInput { get; set; }

    public InputField? AmountInput { get; set; }

    public void Show(int index, CounterBracketKey bracket, Action<BracketsFieldAndIndexData> onA, Action<BracketsFieldAndIndexData> onB, Action<BracketsFieldAndIndexData> onAmount)
    {
        ArgumentNullException.ThrowIfNull(bracket);
        Index = index;
        Bind(BlockAInput, bracket.BlockAEditorId, onA);
        Bind(BlockBInput, bracket.BlockBEditorId, onB);
        Bind(AmountInput, bracket.BracketAmount, onAmount);
    }

    private void Bind(InputField? input, int value, Action<BracketsFieldAndIndexData> handler)
    {
        if (input is null)
        {
            return;
        }
        input.OnValueChanged.RemoveAllListeners();
        // Written silently and before the listener goes on, so showing a value never reports it as
        // an edit.
        input.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
        // Index is read when the text changes, not when the row is bound, so the handler gets the
        // row's index as it stands then.
        input.OnValueChanged.AddListener(text => handler(new BracketsFieldAndIndexData(Index, text)));
    }
}
