namespace Kestrune;

/// <summary>Something that may show itself in a <see cref="GShowActionQueue"/>; it calls done when finished.</summary>
public interface IShowActionItem
{
    bool WillShow();

    void Show(Action done);
}
