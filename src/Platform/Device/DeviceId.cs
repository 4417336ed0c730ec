using Tangloom.Platform.Save;

namespace Tangloom.Platform.Device;

/// <summary>
/// The desktop's stand-in for a phone's device identifier: a random id made on the first
/// run and kept in a small file in the data folder, so it stays the same across runs. A
/// kept file that is not an identifier is set aside and reported before a new one is made.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device-id";
    private const int MaxLength = 64;

    public static string LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var stored = OutsideFile.ReadText(path, MaxLength * 4, out var problem);
        if (stored != null)
        {
            if (IsWellFormed(stored))
            {
                return stored;
            }

            problem = "not an identifier of letters, digits and '-'";
        }

        if (problem != null)
        {
            OutsideFile.SetAside(path, problem, "DeviceId");
        }

        var id = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.Write(path, stream =>
            {
                using var writer = new StreamWriter(stream, leaveOpen: true);
                writer.Write(id);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id then only lasts for this run; nothing else depends on it being kept.
            StoreReport.Problem($"DeviceId - could not keep the id in {path}: {e.Message}");
        }

        return id;
    }

    public static bool IsWellFormed(string id)
    {
        if (id.Length == 0 || id.Length > MaxLength)
        {
            return false;
        }

        foreach (var c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-')
            {
                return false;
            }
        }

        return true;
    }
}
