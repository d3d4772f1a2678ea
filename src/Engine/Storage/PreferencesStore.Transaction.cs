namespace Engine.Storage;

public sealed partial class PreferencesStore
{
    private int _transactionDepth;

    /// <summary>True while a transaction is open: saves wait for the outermost one to end.</summary>
    public bool InTransaction => _transactionDepth > 0;

    /// <summary>
    /// Opens a transaction: until the returned handle of the outermost one is disposed, <see cref="Save"/> and
    /// <see cref="SaveIfDirty"/> write nothing; disposing it writes every change made meanwhile in one atomic write.
    /// Transactions nest; a change of several values that must reach the disk together (a grant and its record) runs
    /// inside one, so a crash keeps all of them or none. Game thread only; dispose before the frame ends.
    /// </summary>
    public IDisposable BeginTransaction()
    {
        _transactionDepth++;
        return new Transaction(this);
    }

    private void EndTransaction()
    {
        _transactionDepth--;
        if (_transactionDepth == 0 && IsDirty)
        {
            Save();
        }
    }

    private sealed class Transaction(PreferencesStore store) : IDisposable
    {
        private PreferencesStore? _store = store;

        public void Dispose()
        {
            // A second dispose of one handle must not close an enclosing transaction.
            var owner = _store;
            _store = null;
            owner?.EndTransaction();
        }
    }
}
