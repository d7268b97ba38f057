using Velmo.Game;

namespace Velmo.Tests.Game;

public sealed class SaveFileStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("velmo-save-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The real disk, failing at one chosen step of a write.</summary>
    sealed class FailingDisk(int failAt) : ISaveDisk
    {
        /// <summary>
        /// Counted by the disk and its stream together, so one number picks out a point anywhere in
        /// the whole write.
        /// </summary>
        int step;

        void Step()
        {
            // The old count is compared, so failAt 0 breaks the first step. Only that one step
            // throws; whatever the store does afterwards to tidy up goes through.
            if (step++ == failAt) throw new IOException($"disk full at step {failAt}");
        }

        public bool Exists(string path) => File.Exists(path);
        public byte[] ReadAll(string path) => File.ReadAllBytes(path);
        /// <summary>
        /// Here and in the members below, the step is counted before the real work, so a step that
        /// fails has no effect on the disk.
        /// </summary>
        public void CreateFolder(string path) { Step(); Directory.CreateDirectory(path); }
        public Stream Create(string path) { Step(); return new FailingStream(File.Create(path), this); }
        public void Flush(Stream stream) { Step(); stream.Flush(); }
        public void Move(string from, string to) { Step(); File.Move(from, to, overwrite: true); }
        /// <summary>
        /// Deleting is not counted, so removing a half-written file neither fails nor shifts the
        /// numbering.
        /// </summary>
        public void Delete(string path) => File.Delete(path);

        sealed class FailingStream(FileStream inner, FailingDisk disk) : Stream
        {
            /// <summary>
            /// Fails between the two halves, which leaves a truncated file behind: of 5 bytes, 2
            /// are handed on before the throw and 3 are not.
            /// </summary>
            public override void Write(byte[] buffer, int offset, int count)
            {
                inner.Write(buffer, offset, count / 2);
                disk.Step();
                inner.Write(buffer, offset + count / 2, count - count / 2);
            }

            /// <summary>
            /// Sends span writes down the same path, so they too count as a step and can break
            /// halfway.
            /// </summary>
            public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
            /// <summary>
            /// Not a step; only the disk's own Flush is counted.
            /// </summary>
            public override void Flush() => inner.Flush();
            protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); }
            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => inner.Length;
            public override long Position { get => inner.Position; set => inner.Position = value; }
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
            public override void SetLength(long value) => throw new NotSupportedException();
        }
    }

    [Fact]
    public void A_write_that_fails_at_any_step_leaves_the_old_file_whole()
    {
        var old = new GameData { currentSceneName = "00_Old", checkPoints = [600] };
        Assert.True(new SaveFileStore(folder).TryWrite(old));
        var before = File.ReadAllBytes(Path.Join(folder, SaveFileStore.FileName));
        var fresh = new GameData { currentSceneName = "00_New", checkPoints = [600, 14] };

        // Five rounds match folder, create, one write, flush and move. If the store gains a step,
        // this bound has to grow, or the last one goes untested.
        for (var step = 0; step < 5; step++)
        {
            Assert.False(new SaveFileStore(folder, new FailingDisk(step)).TryWrite(fresh), $"step {step}");
            Assert.Equal(before, File.ReadAllBytes(Path.Join(folder, SaveFileStore.FileName)));
            // The new content goes to a ".new" file first, and a failed write must not leave that
            // behind.
            Assert.False(File.Exists(Path.Join(folder, SaveFileStore.FileName + ".new")));
        }
        // Step 99 is never reached, which shows that the earlier failures came from the chosen
        // step and not from the disk class.
        Assert.True(new SaveFileStore(folder, new FailingDisk(99)).TryWrite(fresh));
        Assert.Equal("00_New", new SaveFileStore(folder).Load(SaveFileRules.ShapeOnly).Data?.currentSceneName);
    }

    [Fact]
    public void An_unreadable_file_is_kept_under_another_name_and_a_missing_one_is_no_fault()
    {
        var store = new SaveFileStore(folder);
        Assert.Equal(LoadOutcome.NoFile, store.Load(SaveFileRules.ShapeOnly).Outcome);

        File.WriteAllBytes(store.Path, [1, 2, 3]);
        var result = store.Load(SaveFileRules.ShapeOnly);
        Assert.Equal(LoadOutcome.Unreadable, result.Outcome);
        Assert.False(File.Exists(store.Path));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(store.Path + ".unreadable"));

        // A second bad file must not replace the first one kept, so it gets a numbered name.
        File.WriteAllBytes(store.Path, [4]);
        store.Load(SaveFileRules.ShapeOnly);
        Assert.Equal([4], File.ReadAllBytes(store.Path + ".unreadable1"));
    }

    /// <summary>The real disk, but the save file cannot be read (no permission), and moving it may fail too.</summary>
    sealed class LockedDisk(bool canMove) : ISaveDisk
    {
        public bool Exists(string path) => File.Exists(path);
        /// <summary>
        /// The bytes on disk are in order here; only access to them fails, and the store has to
        /// treat that as unreadable as well.
        /// </summary>
        public byte[] ReadAll(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        public void CreateFolder(string path) => Directory.CreateDirectory(path);
        public Stream Create(string path) => File.Create(path);
        public void Flush(Stream stream) => stream.Flush();
        public void Move(string from, string to)
        {
            if (!canMove) throw new IOException("Operation not permitted");
            File.Move(from, to, overwrite: true);
        }
        public void Delete(string path) => File.Delete(path);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_cannot_be_read_is_never_written_over(bool canMove)
    {
        var old = new GameData { currentSceneName = "00_Old", checkPoints = [600, 14] };
        var path = Path.Join(folder, SaveFileStore.FileName);
        Assert.True(new SaveFileStore(folder).TryWrite(old));
        var before = File.ReadAllBytes(path);

        // One store does both the load and the write, because the refusal to write depends on it
        // having seen the load fail.
        var store = new SaveFileStore(folder, new LockedDisk(canMove));
        var result = store.Load(SaveFileRules.ShapeOnly);
        Assert.Equal(LoadOutcome.Unreadable, result.Outcome);
        Assert.Contains("denied", result.Problem);
        var written = store.TryWrite(new GameData { currentSceneName = "00_Fresh" });

        // If the move works, the old bytes are under the ".unreadable" name; otherwise they must
        // still be at the original path.
        var kept = canMove ? path + ".unreadable" : path;
        Assert.Equal(kept, result.KeptAs);
        Assert.Equal(before, File.ReadAllBytes(kept));
        // Moved aside, the fresh game saves beside it; stuck in place, nothing is written and the reason says why.
        Assert.Equal(canMove, written);
        if (!canMove) Assert.Contains("could not be read nor moved aside", store.WriteProblem);
    }
}
