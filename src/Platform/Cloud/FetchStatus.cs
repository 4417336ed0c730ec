/*
 * Tells how a fetch ended; CloudRemoteConfig reports Success for a missing file too.
 */
namespace Tangloom.Platform.Cloud;

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}
