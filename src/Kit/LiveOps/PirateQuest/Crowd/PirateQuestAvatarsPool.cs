using Engine;
using QVKit.Profile;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// Which crowd avatar stands on the current stone, which is falling and which is hidden, and who is respawned when the
/// crowd would shrink below its minimum. The crowd is decorative: its size follows the step, not the participants.
/// </summary>
public sealed class PirateQuestAvatarsPool
{
    public enum AvatarPoolState
    {
        OnTile = 0,
        Drowning = 1,
        Pooled = 2,
    }

    private readonly IReadOnlyList<PirateQuestUserAvatar> _avatars;
    private readonly AvatarPoolState[] _states;
    private readonly PirateQuestAvatarControllerConfig _config;
    private readonly Action<int, int> _placeAt;
    private readonly Func<int> _lastPlacedStep;
    private readonly Func<IProfileSystem> _profiles;
    private readonly Func<Random> _random;

    /// <param name="placeAt">Puts crowd avatar (index) at its formation place on a step.</param>
    public PirateQuestAvatarsPool(IReadOnlyList<PirateQuestUserAvatar> avatars, PirateQuestAvatarControllerConfig config,
        Action<int, int> placeAt, Func<int> lastPlacedStep, Func<IProfileSystem> profiles, Func<Random> random)
    {
        _avatars = avatars;
        _states = new AvatarPoolState[avatars.Count];
        _config = config;
        _placeAt = placeAt;
        _lastPlacedStep = lastPlacedStep;
        _profiles = profiles;
        _random = random;
    }

    public AvatarPoolState State(int index) => _states[index];

    public bool IsOnTile(int index) => _states[index] == AvatarPoolState.OnTile;

    public bool IsPooled(int index) => _states[index] == AvatarPoolState.Pooled;

    public int CountOnTile() => _states.Count(s => s == AvatarPoolState.OnTile);

    /// <summary>One avatar hidden per step reached, never below the minimum: the lowest indices go first.</summary>
    public void ApplyAvatarVisibility(int step)
    {
        var hidden = Math.Min(Math.Max(step, 0) * _config.DecreaseInAvatarPerStep, Math.Max(0, _avatars.Count - _config.MinAvatarsOnStep));
        for (var i = 0; i < _avatars.Count; i++)
        {
            var shown = i >= hidden;
            _avatars[i].SetState(shown);
            _states[i] = shown ? AvatarPoolState.OnTile : AvatarPoolState.Pooled;
        }
    }

    /// <summary>Every standing rival, last first, gets a new random look; then the player its own.</summary>
    public void ForceUpdateStickers(PirateQuestUserAvatar player)
    {
        var profiles = _profiles();
        for (var i = _avatars.Count - 1; i >= 0; i--)
        {
            if (IsOnTile(i))
            {
                _avatars[i].ForceUpdateSticker(profiles.GetRandomProfileFromAtlas().Avatar, isPlayer: false, atlasFrame: true);
            }
        }
        player.ForceUpdateSticker(profiles.GetUserProfileFromAtlas().Avatar, isPlayer: true, atlasFrame: true);
    }

    /// <summary>
    /// Respawns hidden avatars on <paramref name="step"/> when the hop's falls would leave fewer than the minimum, and
    /// answers the standing avatars (index order) and how many of them fall: the first ones, with a new look.
    /// </summary>
    public (List<int> Standing, int FallCount) PrepareCrowdForHop(int requestedFalls, int step)
    {
        var m = _config.MinAvatarsOnStep;
        var s = CountOnTile();
        if (s - requestedFalls < m)
        {
            var need = m + requestedFalls - s;
            foreach (var i in Enumerable.Range(0, _avatars.Count).Where(i => IsPooled(i) && !_avatars[i].IsShown).Take(need).ToList())
            {
                Respawn(i, step);
                _states[i] = AvatarPoolState.OnTile;
            }
        }
        var standing = Enumerable.Range(0, _avatars.Count).Where(i => IsOnTile(i) && _avatars[i].IsShown).ToList();
        var f = Math.Min(requestedFalls, Math.Max(0, standing.Count - m));
        var profiles = _profiles();
        for (var k = 0; k < f; k++)
        {
            _avatars[standing[k]].ForceUpdateSticker(profiles.GetRandomProfileFromAtlas().Avatar, isPlayer: false, atlasFrame: true);
        }
        return (standing, f);
    }

    public void MarkDrowning(int index) => _states[index] = AvatarPoolState.Drowning;

    /// <summary>A fall has ended: back at once on the last placed step while the crowd is short, else hidden.</summary>
    public void CompleteDrown(int index)
    {
        if (_states[index] != AvatarPoolState.Drowning)
        {
            return;
        }
        if (CountOnTile() < _config.MinAvatarsOnStep)
        {
            Respawn(index, _lastPlacedStep());
            _states[index] = AvatarPoolState.OnTile;
            return;
        }
        _avatars[index].SetState(false);
        _states[index] = AvatarPoolState.Pooled;
    }

    public void ClearInFlightDrowning()
    {
        for (var i = 0; i < _states.Length; i++)
        {
            if (_states[i] == AvatarPoolState.Drowning)
            {
                _states[i] = _avatars[i].IsShown ? AvatarPoolState.OnTile : AvatarPoolState.Pooled;
            }
        }
    }

    /// <summary>
    /// Up to <paramref name="count"/> boarders for the whale: hidden avatars respawned on the step first (they stay
    /// pooled), then standing ones; the player last when asked.
    /// </summary>
    public List<PirateQuestUserAvatar> PickWhaleBoarders(int count, bool includePlayer, PirateQuestUserAvatar player, int step)
    {
        var random = _random();
        var pooled = Enumerable.Range(0, _avatars.Count).Where(i => IsPooled(i) && !_avatars[i].IsShown).ToList();
        var standing = Enumerable.Range(0, _avatars.Count).Where(i => IsOnTile(i) && _avatars[i].IsShown).ToList();
        QVKit.Extensions.ListExtensions.Shuffle(pooled, random);
        QVKit.Extensions.ListExtensions.Shuffle(standing, random);
        var boarders = new List<PirateQuestUserAvatar>();
        var a = Math.Min(Math.Max(0, count), pooled.Count);
        foreach (var i in pooled.Take(a))
        {
            Respawn(i, step);
            boarders.Add(_avatars[i]);
        }
        boarders.AddRange(standing.Take(Math.Max(0, count - a)).Select(i => _avatars[i]));
        if (includePlayer && !boarders.Contains(player))
        {
            boarders.Add(player);
        }
        return boarders;
    }

    /// <summary>The whale's riders come back under the crowd container; rivals are reset, and hidden when pooled.</summary>
    public void FinishWhaleBoarding(IEnumerable<PirateQuestUserAvatar> leavers, Transform container, PirateQuestUserAvatar player)
    {
        foreach (var leaver in leavers)
        {
            leaver.Transform.SetParent(container, worldPositionStays: true);
            if (ReferenceEquals(leaver, player))
            {
                continue;
            }
            leaver.ResetPositions();
            var index = IndexOf(leaver);
            if (index >= 0 && IsPooled(index))
            {
                leaver.SetState(false);
            }
        }
    }

    private int IndexOf(PirateQuestUserAvatar avatar)
    {
        for (var i = 0; i < _avatars.Count; i++)
        {
            if (ReferenceEquals(_avatars[i], avatar))
            {
                return i;
            }
        }
        return -1;
    }

    private void Respawn(int index, int step)
    {
        var avatar = _avatars[index];
        avatar.ResetPositions();
        avatar.ForceUpdateSticker(_profiles().GetRandomProfileFromAtlas().Avatar, isPlayer: false, atlasFrame: true);
        _placeAt(index, step);
        avatar.SetState(true);
    }
}
