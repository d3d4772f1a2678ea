/*
 * Tells which mobile platform a reported performance-tier change applies to.
 */
namespace QVKit.Optimization;

public enum PlatformType
{
    IOS = 0,
    ANDROID = 1,
}
