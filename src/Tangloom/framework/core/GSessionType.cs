/*
 * Tells session listeners whether launch or resume raised the count.
 */
namespace Kestrune;

public enum GSessionType
{
    OpenGame = 0,
    ResumeGame = 1,
}
