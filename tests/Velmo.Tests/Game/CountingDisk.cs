/*
 * Passes save operations on to the file system, while letting a test count file creations and make
 * them fail.
 */
using Velmo.Game;

namespace Velmo.Tests.Game;

/// <summary>The real disk, counting the save file's writes, and failing them while told to.</summary>
public sealed class CountingDisk : ISaveDisk
{
    public int Writes;
    public bool Failing;

    public bool Exists(string path) => File.Exists(path);
    public byte[] ReadAll(string path) => File.ReadAllBytes(path);
    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public Stream Create(string path)
    {
        // Throwing before the count and before File.Create leaves an existing file untouched and
        // Writes unchanged.
        if (Failing) throw new IOException("disk full");
        Writes++;
        return File.Create(path);
    }

    public void Flush(Stream stream) => stream.Flush();
    public void Move(string from, string to) => File.Move(from, to, overwrite: true);
    public void Delete(string path) => File.Delete(path);
}
