/*
 * Ranks players by total purchase revenue, from none upwards.
 */
namespace QVKit.UserJourney;

public enum UserIAPSpendingCategory
{
    Free = 0,
    Minnow = 1,
    Dolphin = 2,
    Shark = 3,
    Squid = 4,
    Whale = 5,
    SuperWhale = 6,
}
