namespace Velmo.Game;

/// <summary>The few file operations a save needs, one call a step, so that a test can fail any step of a write.</summary>
public interface ISaveDisk
{
    bool Exists(string path);
    byte[] ReadAll(string path);
    void CreateFolder(string path);
    Stream Create(string path);

    /// <summary>Pushes the written bytes through to the disk before the file is renamed into place.</summary>
    void Flush(Stream stream);

    /// <summary>Moves a file over another in one step.</summary>
    void Move(string from, string to);

    void Delete(string path);
}

/// <summary>The real disk.</summary>
public sealed class FileSaveDisk : ISaveDisk
{
    public static readonly FileSaveDisk Instance = new();

    public bool Exists(string path) => File.Exists(path);
    public byte[] ReadAll(string path) => File.ReadAllBytes(path);
    public void CreateFolder(string path) => Directory.CreateDirectory(path);
    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
    public void Flush(Stream stream) => ((FileStream)stream).Flush(flushToDisk: true);
    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
    public void Delete(string path) => File.Delete(path);
}
