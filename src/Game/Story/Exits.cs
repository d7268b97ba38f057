namespace Velmo.Game;

/// <summary>
/// The scene's exit arrows connected to its controller: every controller subscribes the exits its scene has when it
/// is enabled and takes them off again when it is disabled, so that an arrow tapped in the next scene never reaches a
/// controller whose scene is gone.
/// <code>
/// protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);
/// protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);
/// </code>
/// </summary>
public static class Exits
{
    public static void Subscribe(Handler_Directory.ClickAction? left = null, Handler_Directory.ClickAction? right = null,
        Handler_Directory.ClickAction? center = null)
    {
        if (left is not null) Handler_Directory.OnDirectoryLeft += left;
        if (right is not null) Handler_Directory.OnDirectoryRight += right;
        if (center is not null) Handler_Directory.OnDirectoryCenter += center;
    }

    /// <summary>Removes what <see cref="Subscribe"/> added: a delegate matches by its controller and method.</summary>
    public static void Unsubscribe(Handler_Directory.ClickAction? left = null, Handler_Directory.ClickAction? right = null,
        Handler_Directory.ClickAction? center = null)
    {
        if (left is not null) Handler_Directory.OnDirectoryLeft -= left;
        if (right is not null) Handler_Directory.OnDirectoryRight -= right;
        if (center is not null) Handler_Directory.OnDirectoryCenter -= center;
    }
}
