namespace Tangloom.Engine.Input;

/// <summary>
/// The overlays that own the back key. At the start of each frame, after input is sampled,
/// a back-key press goes to the owner highest in order and is then consumed, so no screen
/// below the overlay sees it that frame; with no owner the key is left to the game.
/// </summary>
public sealed class BackKeyOwners
{
    private readonly List<IBackKeyOwner> _owners = new();

    public int Count => _owners.Count;

    public void Add(IBackKeyOwner owner)
    {
        if (!_owners.Contains(owner))
        {
            _owners.Add(owner);
        }
    }

    public void Remove(IBackKeyOwner owner) => _owners.Remove(owner);

    internal void Dispatch(InputSystem input)
    {
        if (_owners.Count == 0 || !input.GetKeyUp(Key.Escape))
        {
            return;
        }

        var top = _owners[0];
        for (var i = 1; i < _owners.Count; i++)
        {
            if (_owners[i].BackKeyOrder > top.BackKeyOrder)
            {
                top = _owners[i];
            }
        }

        input.Consume(Key.Escape);
        top.OnBackKey();
    }
}
