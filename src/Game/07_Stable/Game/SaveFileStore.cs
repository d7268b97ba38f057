namespace Velmo.Game;

/// <summary>
/// The save file on disk. A write goes to a file beside it, is flushed to the disk and then renamed over the old
/// one, so that a kill or a full disk at any moment leaves either the old file or the new one, never half of one.
/// </summary>
public sealed class SaveFileStore(string folder, ISaveDisk? disk = null)
{
    public const string FileName = "Velmo01Android_GameInfo.dat";

    readonly ISaveDisk disk = disk ?? FileSaveDisk.Instance;

    public string Path { get; } = System.IO.Path.Join(folder, FileName);
    string TempPath => Path + ".new";

    /// <summary>Writes the whole state. False when any step failed; the file on disk is then as it was.</summary>
    public bool TryWrite(GameData data)
    {
        var bytes = SaveFileFormat.Write(data);
        try
        {
            disk.CreateFolder(folder);
            using (var stream = disk.Create(TempPath))
            {
                stream.Write(bytes);
                disk.Flush(stream);
            }
            disk.Move(TempPath, Path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Velmo could not save the game: {e.Message}");
            TryDelete(TempPath);
            return false;
        }
    }

    /// <summary>Reads the file: its state, or null when there is none or it cannot be taken.</summary>
    public LoadResult Load(SaveFileRules rules)
    {
        byte[] bytes;
        try
        {
            if (!disk.Exists(Path)) return new LoadResult(null, LoadOutcome.NoFile, null);
            bytes = disk.ReadAll(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LoadResult(null, LoadOutcome.Unreadable, e.Message);
        }
        var (data, problem) = SaveFileReader.Read(bytes, rules);
        if (data is not null) return new LoadResult(data, LoadOutcome.Loaded, null);
        var keptAs = SetAside();
        Console.Error.WriteLine($"Velmo could not read its save file: {problem}. It is kept as {keptAs ?? "it was"}.");
        return new LoadResult(null, LoadOutcome.Unreadable, problem);
    }

    /// <summary>Moves an unreadable file out of the way, so that a fresh start does not overwrite it.</summary>
    string? SetAside()
    {
        for (var n = 0; n < 100; n++)
        {
            var target = n == 0 ? Path + ".unreadable" : $"{Path}.unreadable{n}";
            if (disk.Exists(target)) continue;
            try
            {
                disk.Move(Path, target);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    void TryDelete(string path)
    {
        try
        {
            if (disk.Exists(path)) disk.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it anyway.
        }
    }
}

public enum LoadOutcome { NoFile, Loaded, Unreadable }

public sealed record LoadResult(GameData? Data, LoadOutcome Outcome, string? Problem);
