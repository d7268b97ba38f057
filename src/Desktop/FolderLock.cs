namespace Velmo.Desktop;

/// <summary>
/// Holds the data folder for this copy of the game, so that a second copy cannot write its save over the first's.
/// The hold is the system's own lock on a file in the folder, so it ends with the process, however it ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "Velmo.lock";

    readonly FileStream? file;

    FolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// The folder held, or null when another copy holds it. A folder that cannot be made or written in is no
    /// one's: nothing can be saved there anyway, and the game says so when it tries.
    /// </summary>
    public static FolderLock? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is HeldOnLinux or HeldOnMacOS or HeldOnWindows)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(null);
        }
    }

    // How each system says the file is locked by someone else, as against a disk that is full or read-only.
    const int HeldOnLinux = 11, HeldOnMacOS = 35, HeldOnWindows = unchecked((int)0x80070020);

    public void Dispose() => file?.Dispose();
}
