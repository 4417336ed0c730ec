/*
 * Scans the game's assemblies by reflection for static fields that can change and checks that a
 * new boot starts from clean values. The first test asks whether each such field's holder is
 * registered with StaticReset or the field is listed in Allowed. The second plays a level, runs
 * the resets and compares the fields with a second, untouched load of the same assemblies. Both
 * take their fields from ChangingStatics and name them with NameOf, so the keys of Allowed, the
 * snapshots and the error texts agree. Values from the two loads are compared as Fingerprint
 * texts, since their types are not the same to the runtime.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Tangloom.Engine.Core;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Core;

/// <summary>
/// Every static of the game that can change (a field that is not read-only, or a read-only
/// one holding a collection) is put back at each boot by its holder's registered reset, or
/// is allowed below with the reason it needs none.
/// </summary>
[Collection("Engine")]
public sealed class StaticResetTests
{
    private const string ConstantTable = "a constant table, filled where it is declared and never written";

    /// <summary>
    /// Used both for the scan and by FreshGame to decide what it loads anew. An assembly left out
    /// here is not scanned, and its statics would be shared with the running game.
    /// </summary>
    private static readonly string[] GameAssemblies = ["Tangloom", "Tangloom.Engine", "Tangloom.Platform", "Tangloom.Levels"];

    /// <summary>
    /// Keys have the form NameOf builds: the holder's full name, a dot, then the field or
    /// auto-property name. A key that matches no changing static fails the first test, so renaming
    /// or removing a field means changing this table too. The fields listed here are left out of
    /// the comparison after a played level.
    /// </summary>
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["Tangloom.Engine.Core.StaticReset.Entries"] = "the registry of resets itself: it only grows, by one entry per holder type",
        ["Tangloom.Engine.Core.GameEngine._current"] = "each boot makes its new engine current before anything reads it",
        ["Tangloom.Engine.Core.GameEngine.Overrides"] = "which callbacks each component type overrides: the same in every run",
        ["Kestrune.GStateRoutines.Cache"] = "routine methods looked up by type and name: the same in every run",
        ["Kestrune.GText.Tables"] = "one reader per string table, made on first use: read-only, the same in every run",
        ["Tangloom.Game.PlayerRecords.s_Keys"] = "the store keys made from a level's key: the same in every run",
        ["Tangloom.Engine.Backends.Raylib.RaylibBackend.KeyMap"] = ConstantTable,
        ["Tangloom.Engine.Backends.Raylib.RaylibBackend.KeyOfDevice"] = ConstantTable,
        ["Tangloom.Engine.Backends.Raylib.ButtonEdgeHook._active"] = "the window library's button callback takes no argument of ours; set while a window is open, cleared when it closes",
        ["Tangloom.Engine.Backends.Raylib.RaylibFonts.BoldCandidates"] = ConstantTable,
        ["Tangloom.Engine.Backends.Raylib.RaylibFonts.RegularCandidates"] = ConstantTable,
        ["Tangloom.Engine.Rendering.PngEncoder.CrcTable"] = ConstantTable,
        ["Tangloom.Engine.Rendering.PngEncoder.Signature"] = ConstantTable,
        ["Tangloom.Levels.Cutting.PictureCut.Sizes"] = ConstantTable,
        ["Tangloom.Levels.Cutting.StartArea.Candidates"] = ConstantTable,
        ["Tangloom.Levels.Cutting.StartArea.HexagonCandidates"] = ConstantTable,
        ["Tangloom.Levels.Cutting.StartArea.TriangleCandidates"] = ConstantTable,
        ["Kestrune.GBigInteger.sDisplayPostfix"] = ConstantTable,
        ["Kestrune.GTemplateDefine.CHEAT_USER_LIST"] = ConstantTable,
        ["StateDemo.DemoScene.Pieces"] = ConstantTable,
        ["StateGame.PieceCutouts.DownEdges"] = ConstantTable,
        ["StateGame.PieceCutouts.HexaEdges"] = ConstantTable,
        ["StateGame.PieceCutouts.UpEdges"] = ConstantTable,
        ["StateGame.PieceCutouts.SquareEdges"] = ConstantTable,
        ["Tangloom.Game.GameDefine.COIN_PACKAGE_DATA"] = ConstantTable,
        ["Tangloom.Game.GameDefine.DAILY_REWARD_DAY_AMOUNT"] = ConstantTable,
        ["Tangloom.Game.Monkey.MonkeyChecks.StoreFiles"] = ConstantTable,
        ["Tangloom.Game.Monkey.MonkeyPlayer.PlayKeys"] = ConstantTable,
        ["Tangloom.Game.Pictures.OwnPictureLibrary.Extensions"] = ConstantTable,
    };

    [Fact]
    public void Every_changing_static_registers_a_reset_or_is_allowed_with_a_reason()
    {
        // Faults are gathered and reported together at the end, so one run shows the whole list.
        var faults = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (holder, fields) in ChangingStatics())
        {
            // A holder registers from its type initialiser, which touching the type runs.
            RuntimeHelpers.RunClassConstructor(holder.TypeHandle);
            // Asked after the type initialiser has run, because before that a holder that does
            // register would look as if it did not.
            var registered = StaticReset.IsRegistered(holder);
            foreach (var field in fields)
            {
                var name = NameOf(holder, field);
                seen.Add(name);
                // Registration is per holder, so a registered type passes here with all its
                // fields. Whether its reset really covers them is for the other test to find.
                if (!registered && !Allowed.ContainsKey(name))
                {
                    faults.Add($"{name} is neither reset at boot nor allowed");
                }
            }
        }

        // The opposite direction: an entry whose field is gone, or can no longer change, is a
        // fault too, which keeps the table from going stale.
        foreach (var name in Allowed.Keys)
        {
            if (!seen.Contains(name))
            {
                faults.Add($"{name} is allowed but is no changing static");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// After a played level, the resets put each changing static back to what a fresh load of
    /// the game's assemblies holds, so a holder that registers but forgets a field fails here.
    /// </summary>
    [Fact]
    public void After_a_played_level_the_resets_give_back_the_declared_values()
    {
        var fresh = new FreshGame();
        try
        {
            var statics = ChangingStatics()
                .SelectMany(h => h.Fields.Select(f => (Holder: h.Type, Field: f)))
                .Where(s => !Allowed.ContainsKey(NameOf(s.Holder, s.Field)))
                .ToList();
            // Reading a static of the fresh load runs that copy's type initialiser and nothing
            // more, so this is the value as declared. ToDictionary throws on a repeated key, so
            // NameOf has to give distinct names.
            var declared = statics.ToDictionary(s => NameOf(s.Holder, s.Field), s => Fingerprint(fresh.Value(s.Holder, s.Field)));

            var played = new Dictionary<string, string>();
            using (var run = new GameScreenRun(pack: 0, level: 0))
            {
                run.Solve();
                run.FinishClear();
                // Read while the run is still open, so the snapshot shows what playing left behind
                // and not what disposing the run may change.
                foreach (var (holder, field) in statics)
                {
                    played[NameOf(holder, field)] = Fingerprint(field.GetValue(null));
                }
            }

            StaticReset.ResetAll();

            // Guards the test against passing for nothing: if play had left the statics as
            // declared, the comparison below would hold even with resets that do nothing. At least
            // ten must have moved.
            var changed = played.Count(p => p.Value != declared[p.Key]);
            Assert.True(changed >= 10, $"only {changed} statics changed while playing; the check would tell nothing");
            // The fields are read again after the resets; a value that still differs from the
            // declared one is listed with both texts.
            var wrong = statics
                .Select(s => (Name: NameOf(s.Holder, s.Field), Value: Fingerprint(s.Field.GetValue(null))))
                .Where(s => s.Value != declared[s.Name])
                .Select(s => $"{s.Name} is {s.Value} after the resets, declared {declared[s.Name]}")
                .ToList();
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally
        {
            // Unloading is possible because the context was made collectible; on any other context
            // the call throws.
            fresh.Unload();
        }
    }

    /// <summary>Each type of the game's assemblies with the static fields that can change, generic holders closed over their singleton types.</summary>
    private static List<(Type Type, List<FieldInfo> Fields)> ChangingStatics()
    {
        var holders = new List<(Type, List<FieldInfo>)>();
        foreach (var name in GameAssemblies)
        {
            foreach (var type in Assembly.Load(name).GetTypes())
            {
                // Closures and lambda caches hold static fields as well, but they are not state
                // that a holder could register a reset for.
                if (IsCompilerMade(type))
                {
                    continue;
                }

                // The statics of an open generic type cannot be read, so it is replaced by its
                // closed forms. ClosedForms finds these from the direct base types in the
                // definition's own assembly; a generic type with no such heir gives nothing to
                // check.
                foreach (var holder in type.IsGenericTypeDefinition ? ClosedForms(type) : [type])
                {
                    // Constants are dropped, and read-only fields stay only if they hold a
                    // collection, whose content can change though the reference cannot. So a
                    // static int stays, a static readonly int goes and a static readonly int[]
                    // stays. DeclaredOnly keeps a field with the type that declares it.
                    var fields = holder.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                        .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsCollection(f.FieldType)))
                        .ToList();
                    if (fields.Count > 0)
                    {
                        holders.Add((holder, fields));
                    }
                }
            }
        }

        return holders;
    }

    /// <summary>A generic holder as the game closes it: over each type deriving from it with itself as the argument.</summary>
    private static IEnumerable<Type> ClosedForms(Type definition)
        => definition.Assembly.GetTypes()
            .Select(t => t.BaseType)
            .Where(b => b is { IsGenericType: true } && b.GetGenericTypeDefinition() == definition)
            .Select(b => b!)
            .Distinct();

    private static bool IsCompilerMade(Type type)
    {
        // Walks outwards through the enclosing types, so a plainly named type nested in a
        // compiler-made one is skipped as well.
        for (var t = type; t != null; t = t.DeclaringType)
        {
            if (t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The generic interface is checked apart because some collections, such as HashSet, implement
    /// ICollection&lt;T&gt; but not the older ICollection.
    /// </summary>
    private static bool IsCollection(Type type)
        => type.IsArray || typeof(ICollection).IsAssignableFrom(type)
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));

    /// <summary>Holder and field, an auto-property's backing field by its property's name.</summary>
    private static string NameOf(Type holder, FieldInfo field)
    {
        // An auto-property Instance has the backing field <Instance>k__BackingField. The closing
        // bracket is at index 9, so the range 1..9 gives Instance.
        var name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;
        // A closed generic holder is named by its definition plus its first type argument in
        // square brackets, which keeps the closings of one definition apart.
        var type = holder.IsGenericType ? holder.GetGenericTypeDefinition().FullName + "[" + holder.GetGenericArguments()[0].Name + "]" : holder.FullName;
        return type + "." + name;
    }

    /// <summary>What two runs of the game can share of a value: its text, a delegate's method, a collection's size, an object's type.</summary>
    private static string Fingerprint(object? value) => value switch
    {
        null => "null",
        string or ValueType => $"'{value}'",
        Delegate d => $"delegate {d.Method.DeclaringType?.FullName}.{d.Method.Name}",
        ICollection c => $"{c.Count} entries",
        _ => "a " + value.GetType().FullName,
    };

    /// <summary>The game's assemblies loaded once more, untouched, for their declared statics.</summary>
    private sealed class FreshGame() : AssemblyLoadContext("fresh-game", isCollectible: true)
    {
        /// <summary>
        /// Finds the same field in this context's copy of the game and reads it. The given Type and
        /// FieldInfo belong to the running game, so they serve only as names here; reading through
        /// them directly would return the running game's value.
        /// </summary>
        public object? Value(Type holder, FieldInfo field)
        {
            var assembly = LoadFromAssemblyName(holder.Assembly.GetName());
            var type = assembly.GetType(holder.IsGenericType ? holder.GetGenericTypeDefinition().FullName! : holder.FullName!, throwOnError: true)!;
            if (holder.IsGenericType)
            {
                // The type argument has to come from this context too. Closing the fresh
                // definition over the running game's type would make another closed type, with
                // statics of its own.
                var argument = holder.GetGenericArguments()[0];
                type = type.MakeGenericType(LoadFromAssemblyName(argument.Assembly.GetName()).GetType(argument.FullName!, throwOnError: true)!);
            }

            // Looked up by the raw field name, not the name NameOf gives, so backing fields are
            // found under their real names.
            var own = type.GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!;
            return own.GetValue(null);
        }

        /// <summary>
        /// The game's own assemblies are loaded from the test's output folder, which gives them a
        /// second set of statics. Null for any other name hands the request to the default context,
        /// so the framework and other libraries are shared with the running game.
        /// </summary>
        protected override Assembly? Load(AssemblyName name)
            => Array.IndexOf(GameAssemblies, name.Name) >= 0 ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}
