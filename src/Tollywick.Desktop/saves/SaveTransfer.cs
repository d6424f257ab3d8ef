using System.Globalization;
using System.Text;
using System.Text.Json;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Moves the saved game between machines: out as the very text the game stores under "Data",
/// in only after every check the game itself would make, and never without keeping the record
/// it replaces.
/// </summary>
public static class SaveTransfer
{
    /// <summary>A real save is well under a kilobyte; anything this big is not one.</summary>
    public const int maxBytes = 256 * 1024;

    public const string backupFolderName = "save-backups";
    public const int backupsKept = 20;

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Checks an offered save against the shape of a record this game writes (<paramref name="shape"/>:
    /// the same number of powers and units). Nothing is changed here.
    /// </summary>
    public static SaveCheck Check(ReadOnlySpan<byte> bytes, GameData shape)
    {
        if (bytes.Length == 0)
        {
            return SaveCheck.Refuse("it is empty");
        }

        if (bytes.Length > maxBytes)
        {
            return SaveCheck.Refuse(TooLarge(bytes.Length));
        }

        string text;
        try
        {
            text = strictUtf8.GetString(bytes).TrimStart('\uFEFF').Trim();
        }
        catch (DecoderFallbackException)
        {
            return SaveCheck.Refuse("it is not text");
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return SaveCheck.Refuse("it has no saved game in it: a save is one record in braces, { }");
            }
            if (SaveRefusals.Missing(document.RootElement) is { } missing)
            {
                return SaveCheck.Refuse(missing);
            }
        }
        catch (JsonException e)
        {
            return SaveCheck.Refuse(SaveRefusals.NotJson(e));
        }

        GameData? record;
        try
        {
            record = JsonRecord.FromJson<GameData>(text);
        }
        catch (JsonException e)
        {
            return SaveCheck.Refuse(SaveRefusals.WrongKind(e));
        }
        if (record == null || !GameDataCheck.IsPlayable(record))
        {
            return SaveCheck.Refuse("it holds values no game can reach (negative or endless amounts, or impossible levels)");
        }

        var mismatch = ShapeMismatch(record, shape);
        if (mismatch != null)
        {
            return SaveCheck.Refuse("it was made for a different version of the game (" + mismatch + ")");
        }

        return SaveCheck.Accept(record, JsonRecord.ToJson(record));
    }

    private static string? ShapeMismatch(GameData record, GameData shape)
    {
        if (record.powerUpStates.Count != shape.powerUpStates.Count
            || record.powerUpLevels.Count != shape.powerUpLevels.Count
            || record.powerUpDurations.Count != shape.powerUpDurations.Count
            || record.powerUpCooldowns.Count != shape.powerUpCooldowns.Count)
        {
            return $"{record.powerUpLevels.Count} powers where this game has {shape.powerUpLevels.Count}";
        }

        if (record.buildLevels.Count != shape.buildLevels.Count)
        {
            return $"{record.buildLevels.Count} ruffkins where this game has {shape.buildLevels.Count}";
        }

        return null;
    }

    /// <summary>
    /// Keeps a record that is about to be replaced; returns the file it went to. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be kept.
    /// </summary>
    public static string Backup(string dataDirectory, string previousJson, DateTime utcNow)
    {
        var folder = Path.Combine(dataDirectory, backupFolderName);
        Directory.CreateDirectory(folder);
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, "save-" + stamp + ".json");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, "save-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + ".json");
        }

        AtomicFile.Write(path, Encoding.UTF8.GetBytes(previousJson));
        Prune(folder);
        return path;
    }

    // The names sort by time, so the oldest go first. One that cannot go now goes another time.
    private static void Prune(string folder)
    {
        var files = Directory.GetFiles(folder, "save-*.json");
        Array.Sort(files, StringComparer.Ordinal);
        for (var i = 0; i < files.Length - backupsKept; i++)
        {
            try
            {
                File.Delete(files[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Too many backups is a small thing beside the import that made them.
            }
        }
    }

    /// <summary>Reads a file offered for import; see <see cref="OfferedFile.ReadAll"/>.</summary>
    public static byte[]? ReadOffered(string path, out string? refusal)
    {
        var bytes = OfferedFile.ReadAll(path, maxBytes, out refusal);
        if (bytes != null && bytes.Length > maxBytes)
        {
            refusal = TooLarge(bytes.Length, atLeast: true);
            return null;
        }
        return bytes;
    }

    /// <summary>Why a save of <paramref name="length"/> bytes (or more) is refused.</summary>
    public static string TooLarge(long length, bool atLeast = false) =>
        $"it is far too large to be a save ({(atLeast ? "over " : "")}{length / 1024} KB)";

    /// <summary>A one-line summary of a record for the player, its amounts read as the game shows them.</summary>
    public static string Describe(GameData record) =>
        $"level {((long)record.enemyLevel + 1).ToString(CultureInfo.CurrentCulture)}, {Amount(record.totalCoin)} coins, {Amount(record.totalGem)} gems";

    /// <summary>The largest amount the game's reading shows; past it the counters go blank.</summary>
    private const double largestShown = 999.9e15;

    private static string Amount(float amount) =>
        NumberOperations.roundNumber(amount) is { Length: > 0 } shown ? shown : "over " + NumberOperations.roundNumber(largestShown);
}
