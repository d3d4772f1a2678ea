using Engine;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Connected;

/// <summary>
/// One fastener between two members of a group: a plain bracket, or a counter bracket that holds its two members
/// until its count has run out.
/// </summary>
public sealed class BracketConnection
{
    private readonly BlockSystemConfigs _configs;
    private CounterBracket? _counterBracket;

    public BracketConnection(BaseBlock blockA, BaseBlock blockB, SceneObject? bracketGO, Directions bracketDirection, BlockSystemConfigs configs)
    {
        BlockA = blockA ?? throw new ArgumentNullException(nameof(blockA));
        BlockB = blockB ?? throw new ArgumentNullException(nameof(blockB));
        BracketGO = bracketGO;
        BracketDirection = bracketDirection;
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
    }

    public BaseBlock BlockA { get; }

    public BaseBlock BlockB { get; }

    /// <summary>The bracket's scene object; none for a bracket made without a template.</summary>
    public SceneObject? BracketGO { get; }

    /// <summary>The side of <see cref="BlockA"/> the shared edge lies on.</summary>
    public Directions BracketDirection { get; }

    /// <summary>Exits left before a counter bracket breaks.</summary>
    public int Counter { get; private set; }

    public bool IsCounter { get; private set; }

    public bool Joins(BaseBlock block) => ReferenceEquals(BlockA, block) || ReferenceEquals(BlockB, block);

    /// <summary>Makes this a counter bracket showing <paramref name="counter"/>.</summary>
    public void SetCounter(int counter)
    {
        if (CounterView is { } view)
        {
            view.Init(_configs);
        }
        Counter = counter;
        IsCounter = true;
        UpdateCounterText();
    }

    /// <summary>One exit counted: the number goes down and the counter bumps.</summary>
    public void DecreaseCounter()
    {
        Counter--;
        CounterView?.BupCounter();
        UpdateCounterText();
    }

    public void UpdateCounterText()
    {
        if (!IsCounter || CounterView is not { } view)
        {
            return;
        }
        view.UpdateCounterAmount(Counter);
        view.SetTextRotation(BracketDirection);
    }

    public void PlayBreakingProduction() => CounterView?.PlayBreakingProduction();

    private CounterBracket? CounterView =>
        _counterBracket ??= BracketGO is { IsDestroyed: false } obj ? obj.GetComponentInChildren<CounterBracket>(true) : null;
}
