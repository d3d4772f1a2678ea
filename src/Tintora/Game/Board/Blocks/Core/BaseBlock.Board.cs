namespace Tintora.Board.Blocks;

// What the board's exits and revives ask of every block; mechanic kinds override them.
public abstract partial class BaseBlock
{
    /// <summary>Whether a magnet may pull this block off the board.</summary>
    public virtual bool CanBeMagnetized => true;

    /// <summary>An accepted revive reached this block with the revive reward; plain blocks ignore it.</summary>
    public virtual void OnRevive(int reward)
    {
    }
}
