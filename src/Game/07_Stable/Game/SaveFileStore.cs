namespace Velmo.Game;

/// <summary>
/// The save file on disk. A write goes to a file beside it, is flushed to the disk and then renamed over the old
/// one, so that a kill or a full disk at any moment leaves either the old file or the new one, never half of one.
/// </summary>
public sealed class SaveFileStore(string folder, ISaveDisk? disk = null)
{
    public const string FileName = "Velmo01Android_GameInfo.dat";

    readonly ISaveDisk disk = disk ?? FileSaveDisk.Instance;

    /// <summary>Set when an unreadable file could not be moved aside: it is never written over.</summary>
    string? stuck;

    public string Path { get; } = System.IO.Path.Join(folder, FileName);
    string TempPath => Path + ".new";

    /// <summary>Why the last write failed, in the system's words; null once a write has gone through.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>
    /// Writes the whole state. False when any step failed; the file on disk is then as it was. While an old file
    /// that could not be read still stands in the way, nothing is written over it.
    /// </summary>
    public bool TryWrite(GameData data)
    {
        if (stuck is not null)
        {
            WriteProblem = stuck;
            return false;
        }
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
            WriteProblem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Velmo could not save the game: {e.Message}");
            WriteProblem = e.Message;
            TryDelete(TempPath);
            return false;
        }
    }

    /// <summary>
    /// Reads the file: its state, or none when there is no file or it cannot be taken. A file that is there but
    /// cannot be read or decoded is moved aside whole, so that the fresh start after it writes over nothing.
    /// </summary>
    public LoadResult Load(SaveFileRules rules)
    {
        string problem;
        try
        {
            if (!disk.Exists(Path)) return new LoadResult(null, LoadOutcome.NoFile, null, null);
            var (data, refused) = SaveFileReader.Read(disk.ReadAll(Path), rules);
            if (data is not null) return new LoadResult(data, LoadOutcome.Loaded, null, null);
            problem = refused!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        var keptAs = SetAside();
        if (keptAs is null) stuck = $"the old save at {Path} could not be read nor moved aside ({problem})";
        Console.Error.WriteLine($"Velmo could not read its save file: {problem}. It is kept as {keptAs ?? Path}.");
        return new LoadResult(null, LoadOutcome.Unreadable, problem, keptAs ?? Path);
    }

    /// <summary>Moves an unreadable file out of the way, so that a fresh start does not overwrite it.</summary>
    string? SetAside()
    {
        for (var n = 0; n < 100; n++)
        {
            var target = n == 0 ? Path + ".unreadable" : $"{Path}.unreadable{n}";
            try
            {
                if (disk.Exists(target)) continue;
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

/// <summary>How a load went: the state read, or why there is none and where an unreadable file was kept.</summary>
public sealed record LoadResult(GameData? Data, LoadOutcome Outcome, string? Problem, string? KeptAs);
