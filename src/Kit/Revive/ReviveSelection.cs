namespace QVKit.Revive;

/// <summary>How an accepted revive was paid. Stored and sent as integers; the names are the analytics values.</summary>
public enum ReviveSelection
{
#pragma warning disable IDE1006 // The names are the values the analytics expect.
    reward_video = 0,
    coins = 1,
    free = 2,
#pragma warning restore IDE1006
}
