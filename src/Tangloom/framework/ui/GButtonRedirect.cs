namespace Kestrune;

/// <summary>Opens the link set up on the button.</summary>
public sealed class GButtonRedirect : GButtonLink
{
    public RedirectClass Redirect { get; } = new();

    public override string GetLink() => Redirect.Link;

    public sealed class RedirectClass
    {
        public string Link { get; set; } = string.Empty;
    }
}
