using System.Globalization;
using Tangloom.KillTest;

// Kills the game at random moments, over and over, and checks after each kill that every
// file it keeps still reads, that progress never went back, that levels cleared a second
// before the kill are kept, that pieces placed a second before the kill are on the board of
// the level kept in progress, and that every finished purchase has its coins on disk.
var runs = 40;
// Printed at the start, so that --seed can repeat the same kill delays; how far the game gets in
// that time may still differ.
var seed = Environment.TickCount;
string? game = null;
var keep = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A missing, unparsable or non-positive number fails the guard and falls to the usage
        // message, so "--runs 0" returns 2.
        case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) && n > 0:
            runs = n;
            i++;
            break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var s):
            seed = s;
            i++;
            break;
        case "--game" when i + 1 < args.Length:
            game = Path.GetFullPath(args[++i]);
            break;
        case "--keep":
            keep = true;
            break;
        default:
            Console.Error.WriteLine("Usage: KillTest [--runs N] [--seed S] [--game path/to/Tangloom.dll] [--keep]");
            return 2;
    }
}

game ??= FindGame();
if (game == null || !File.Exists(game))
{
    Console.Error.WriteLine("KillTest: build the game first (dotnet build), or name it with --game");
    return 2;
}

var random = new Random(seed);
var root = Directory.CreateTempSubdirectory("tangloom-killtest-").FullName;
var progress = Path.Combine(root, "progress");
var shop = Path.Combine(root, "shop");
var resume = Path.Combine(root, "resume");
Directory.CreateDirectory(progress);
Directory.CreateDirectory(shop);
Directory.CreateDirectory(resume);
var content = Path.Combine(Path.GetDirectoryName(game)!, "Resources");

// The puzzle runs place a few pieces of one level of the fourth pack at a time, each held a while
// before its drop, and go on with the next level once only its last piece is left.
var resumeLevel = 0;
Console.WriteLine($"KillTest: {runs} runs, seed {seed}, game {game}, folders in {root}");

var failures = new List<string>();
int tempsLeft = 0, clearedKept = 0, placedKept = 0, purchasesFinished = 0, purchasesPending = 0, doubled = 0, killed = 0;
for (var run = 1; run <= runs; run++)
{
    var buying = run % 3 == 2;
    var placing = run % 3 == 0;
    var folder = buying ? shop : placing ? resume : progress;
    var levelsBefore = DataFolderCheck.ClearedLevels(folder);
    var (resumeKey, resumePieces) = DataFolderCheck.LevelInfo(content, 3, resumeLevel);
    var placedBefore = DataFolderCheck.KeptPlaced(resume, resumeKey);
    // The player goes on from the next level left, through the game screen.
    var next = DataFolderCheck.NextLevel(progress, content);
    string[] arguments = buying
        ? ["--headless", "--buy", "Gold 05", "--store-answer", "buy", "--ads-instant"]
        : placing
            ? ["--headless", "--level", $"3:{resumeLevel}", "--autoplay-pieces", "3", "--autoplay-hold", "8000"]
            : next is { } level
                ? ["--headless", "--level", $"{level.Pack}:{level.Level}", "--autoplay", "500", "--ads-instant"]
                : ["--headless", "--frames", "600"];
    var killAfter = TimeSpan.FromSeconds(buying ? 0.5 + (random.NextDouble() * 4.5) : placing ? 1 + (random.NextDouble() * 6) : 1 + (random.NextDouble() * 9));
    using var process = new GameProcess(game, folder, arguments);
    var at = process.KillAt(killAfter);
    if (at != null)
    {
        killed++;
    }

    var when = at ?? process.Elapsed;
    var problems = DataFolderCheck.Problems(folder);
    foreach (var p in problems)
    {
        failures.Add($"run {run}: {p}");
    }

    tempsLeft += DataFolderCheck.Count(folder, "*.tmp");
    var note = "";
    if (problems.Count == 0 && buying)
    {
        var (finished, pending) = DataFolderCheck.GoldReceipts(folder);
        var coins = DataFolderCheck.Coins(folder);
        var expected = 25 + (DataFolderCheck.CoinsPerGold05 * finished);
        if (coins < expected)
        {
            failures.Add($"run {run}: {finished} finished purchases but {coins} coins on disk (expected {expected})");
        }

        // More coins than finished receipts pay for: saved, then killed before the receipt was
        // marked. Fine while it is pending; paid a second time when the surplus stays once it is not.
        var surplus = coins - expected;
        if (surplus > DataFolderCheck.CoinsPerGold05 * pending)
        {
            failures.Add($"run {run}: {coins} coins for {finished} finished and {pending} pending purchases: one was paid twice");
            doubled++;
        }

        note = $"purchases finished={finished} pending={pending} coins={coins}";
    }
    else if (problems.Count == 0 && placing)
    {
        var placedAfter = DataFolderCheck.KeptPlaced(resume, resumeKey);
        // A run that ended by itself quit as a closed window does: every piece it placed is kept.
        var printed = process.LinesStartingWith("placed ", when, TimeSpan.Zero);
        var secondOld = at == null ? printed : process.LinesStartingWith("placed ", when, TimeSpan.FromSeconds(1));
        if (placedAfter < placedBefore + secondOld)
        {
            failures.Add($"run {run}: {secondOld} pieces placed a second before the kill on {resumeKey}, but {placedAfter - placedBefore} kept");
        }

        if (placedAfter > placedBefore + printed)
        {
            failures.Add($"run {run}: {placedAfter - placedBefore} pieces kept on {resumeKey}, but only {printed} were placed");
        }

        placedKept += Math.Max(0, placedAfter - placedBefore);
        note = $"{resumeKey}: pieces on the board {placedBefore} -> {placedAfter} (placed a second before the kill: {secondOld})";
        if (placedAfter >= resumePieces - 1)
        {
            resumeLevel = (resumeLevel + 1) % 25;
        }
    }
    else if (problems.Count == 0)
    {
        var levelsAfter = DataFolderCheck.ClearedLevels(folder);
        var secondOld = process.LinesStartingWith("cleared ", when, TimeSpan.FromSeconds(1));
        if (levelsAfter < levelsBefore)
        {
            failures.Add($"run {run}: progress went back from {levelsBefore} to {levelsAfter} cleared levels");
        }

        if (levelsAfter < levelsBefore + secondOld)
        {
            failures.Add($"run {run}: {secondOld} levels cleared a second before the kill, but only {levelsAfter - levelsBefore} kept");
        }

        clearedKept += levelsAfter - levelsBefore;
        note = $"levels {levelsBefore} -> {levelsAfter} (cleared a second before the kill: {secondOld})";
    }

    Console.WriteLine($"run {run,3}: {(buying ? "buy     " : placing ? "pieces  " : "autoplay")} killed at {when.TotalSeconds:0.00} s{(at == null ? " (had ended)" : "")}; {note}");
}

// One more start on each folder: it must clean up after the kills and deliver what is pending.
foreach (var folder in new[] { progress, shop, resume })
{
    using var last = new GameProcess(game, folder, ["--headless", "--frames", "300"]);
    last.KillAt(TimeSpan.FromSeconds(120));
    if (DataFolderCheck.Count(folder, "*.tmp") > 0)
    {
        failures.Add($"{Path.GetFileName(folder)}: temporary files are still there after a clean start");
    }

    if (DataFolderCheck.Count(folder, "*.unreadable-*") > 0)
    {
        failures.Add($"{Path.GetFileName(folder)}: a file was set aside as unreadable");
    }

    failures.AddRange(DataFolderCheck.Problems(folder).Select(p => $"{Path.GetFileName(folder)} after a clean start: {p}"));
}

// Read after the last start, which has had its chance to deliver what was pending.
var (allFinished, stillPending) = DataFolderCheck.GoldReceipts(shop);
purchasesFinished = allFinished;
purchasesPending = stillPending;
var finalCoins = DataFolderCheck.Coins(shop);
if (stillPending > 0)
{
    failures.Add($"shop: {stillPending} purchases still not delivered after a clean start");
}

// Equality is asked for here, unlike in the loop, because after delivery no pending receipt may
// explain a surplus.
if (finalCoins != 25 + (DataFolderCheck.CoinsPerGold05 * allFinished))
{
    failures.Add($"shop: {finalCoins} coins for {allFinished} purchases after a clean start");
}

Console.WriteLine($"runs={runs} killed={killed} torn or unreadable files={failures.Count(f => f.Contains("torn", StringComparison.Ordinal))} temporary files left by kills={tempsLeft}");
Console.WriteLine($"levels kept={clearedKept} total cleared={DataFolderCheck.ClearedLevels(progress)} pieces kept on levels in progress={placedKept}");
Console.WriteLine($"purchases finished={purchasesFinished} pending after restart={purchasesPending} coins={finalCoins} (expected {25 + (DataFolderCheck.CoinsPerGold05 * allFinished)}) paid twice={doubled}");
foreach (var f in failures)
{
    Console.WriteLine("FAIL " + f);
}

Console.WriteLine(failures.Count == 0 ? "KillTest: every store checked, nothing lost" : $"KillTest: {failures.Count} failures");
if (!keep)
{
    // Deletes both data folders even after failures, so pass --keep to examine them.
    Directory.Delete(root, true);
}

return failures.Count == 0 ? 0 : 1;

static string? FindGame()
{
    // Climbs from the test's own output folder to the drive root and takes the first match. Only a
    // Debug net10.0 build is looked for, so another build needs --game.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "src", "Tangloom", "bin", "Debug", "net10.0", "Tangloom.dll");
        if (File.Exists(candidate))
        {
            return candidate;
        }
    }

    return null;
}
