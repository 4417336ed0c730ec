using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>
/// The packs that loaded cleanly, in list order, and one line per problem found in the
/// content files. Loaded once per engine and kept in its resource store.
/// </summary>
public sealed class PackLibrary
{
    public const string ResourcePath = "Game/Packs/packs";

    public PackLibrary(IReadOnlyList<PackCell> cells, IReadOnlyList<string> problems)
    {
        Cells = cells;
        Problems = problems;
    }

    public IReadOnlyList<PackCell> Cells { get; }

    public IReadOnlyList<string> Problems { get; }

    public static PackLibrary Of(GameEngine engine)
    {
        var library = engine.Resources.Load<PackLibrary>(ResourcePath);
        if (library == null)
        {
            library = PackLoader.Load(engine.Resources.ContentRoot);
            engine.Resources.Register(ResourcePath, library);
        }

        return library;
    }
}
