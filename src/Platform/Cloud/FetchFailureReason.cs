/*
 * Says why a fetch failed; a successful one carries the default, Invalid.
 */
namespace Tangloom.Platform.Cloud;

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
