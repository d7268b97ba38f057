namespace Velmo.Engine;

/// <summary>
/// A scene built on a worker thread while the one shown plays on. Until it comes alive nothing of it is seen: its
/// nodes and components are its own, and what it reads on the way (scene files, templates, costumes and clips) is
/// read through stores that may be shared. A scene that cannot be built is let go, and the load that asks for it
/// builds it again and reports why, as a load of a scene not built ahead would.
/// </summary>
sealed class BuildAhead
{
    readonly Task work;
    Exception? failed;

    public BuildAhead(World world, ISceneCatalog catalog, string name)
    {
        Scene = new Scene(world, name);
        work = Task.Run(() =>
        {
            // Scripts' constructors may ask for the world, as they would on the frame loop.
            world.MakeCurrent();
            try
            {
                catalog.Build(name, Scene);
            }
            catch (Exception e)
            {
                failed = e;
            }
            finally
            {
                World.ForgetCurrent();
            }
        });
    }

    public Scene Scene { get; }

    public bool IsDone => work.IsCompleted;

    /// <summary>Waits until the scene is built: the scene, or null if its build failed.</summary>
    public Scene? Finish()
    {
        work.Wait();
        return failed is null ? Scene : null;
    }
}
