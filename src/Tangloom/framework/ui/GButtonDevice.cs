namespace Kestrune;

/// <summary>
/// A link chosen from a phone store link and a web link. A desktop has no phone store, so
/// the link it opens is the web one; the phone links are kept for the phone builds.
/// </summary>
public abstract class GButtonDevice : GButtonLink
{
    public override string GetLink() => GetWebLink();

    public abstract string GetAndroidLink();

    public abstract string GetIOSLink();

    public abstract string GetWebLink();
}
