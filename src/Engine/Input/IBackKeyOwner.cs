namespace Tangloom.Engine.Input;

/// <summary>An overlay that takes the back key (Escape) while it is up, before anything below it.</summary>
public interface IBackKeyOwner
{
    /// <summary>Owners higher in this order get the key first (the overlay's drawing order).</summary>
    int BackKeyOrder { get; }

    /// <summary>The back key was pressed; the overlay decides what it means for itself.</summary>
    void OnBackKey();
}
