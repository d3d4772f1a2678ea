namespace Tintora.SmartRevive.Solver;

// The witness's novelty sets: facts (a block on an anchor) and pairs of facts of two blocks met in this search.
public sealed partial class ExitWitness
{
    private const int PairLimit = PairSlots / 4 * 3;

    /// <summary>Boards of at most this many facts (block × anchor) keep their pairs as bits, one per pair of facts (at most 1 MB).</summary>
    private const int DensePairFacts = 4096;

    private const ulong PairMix = 0x9E3779B97F4A7C15;

    // The hashed pair set (2 MB) of a board with many facts; made on the first such board, which no shipped level is.
    private PairSlot[] _pairs = [];
    // The pair set of a board with few facts: a bit per pair, a random probe into a small array instead of a 2 MB
    // table; the words set are listed so the next search clears only those.
    private ulong[] _pairBits = [];
    private int[] _pairWords = [];
    private bool _densePairs;
    private int _pairCount;

    /// <summary>Forgets the last search's pairs and picks the set for a board of <paramref name="facts"/> facts.</summary>
    private void ClearPairs(int facts)
    {
        if (_densePairs)
        {
            for (var w = 0; w < _pairCount; w++)
            {
                _pairBits[_pairWords[w]] = 0;
            }
        }
        _densePairs = facts <= DensePairFacts;
        if (!_densePairs && _pairs.Length == 0)
        {
            _pairs = new PairSlot[PairSlots];
        }
        if (_densePairs)
        {
            var words = (((long)facts * (facts - 1) / 2) + 63) / 64;
            if (_pairBits.Length < words)
            {
                _pairBits = new ulong[words];
            }
            if (_pairWords.Length == 0)
            {
                _pairWords = new int[PairLimit];
            }
        }
        _pairCount = 0;
    }

    private bool AddFact(int feature)
    {
        if (_factGen[feature] == _gen)
        {
            return false;
        }
        _factGen[feature] = _gen;
        return true;
    }

    /// <summary>Records the pair of two facts of different blocks; false when it was met before, or the set is full.</summary>
    private bool AddPair(int first, int second)
    {
        if (_pairCount >= PairLimit)
        {
            return false;
        }
        if (!_densePairs)
        {
            return AddPairSlot(Pair(first, second));
        }
        var (low, high) = first < second ? (first, second) : (second, first);
        var index = ((long)high * (high - 1) / 2) + low;
        var word = (int)(index >> 6);
        var bit = 1UL << (int)(index & 63);
        if ((_pairBits[word] & bit) != 0)
        {
            return false;
        }
        _pairBits[word] |= bit;
        _pairWords[_pairCount++] = word;
        return true;
    }

    private bool AddPairSlot(ulong pair)
    {
        var h = unchecked(pair * PairMix);
        var slot = (int)((h ^ (h >> 32)) & (PairSlots - 1));
        while (true)
        {
            ref var entry = ref _pairs[slot];
            if (entry.Gen != _gen)
            {
                entry.Gen = _gen;
                entry.Pair = pair;
                _pairCount++;
                return true;
            }
            if (entry.Pair == pair)
            {
                return false;
            }
            slot = (slot + 1) & (PairSlots - 1);
        }
    }

    private struct PairSlot
    {
        public ulong Pair;
        public int Gen;
    }
}
