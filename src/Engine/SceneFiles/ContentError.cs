namespace Velmo.Engine;

/// <summary>One mistake in a content file, at a line (0 when it belongs to the file as a whole).</summary>
public sealed record ContentError(string Path, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{Path}:{Line}: {Message}" : $"{Path}: {Message}";

    /// <summary>The error an exception about a content file stands for.</summary>
    public static ContentError From(ContentException e)
    {
        var prefix = e.Line > 0 ? $"{e.ContentPath}:{e.Line}: " : $"{e.ContentPath}: ";
        var message = e.Message.StartsWith(prefix, StringComparison.Ordinal) ? e.Message[prefix.Length..] : e.Message;
        return new ContentError(e.ContentPath, e.Line, message);
    }

    /// <summary>One exception for the errors of a build, the first one's file and line leading.</summary>
    public static ContentException Combine(IReadOnlyList<ContentError> errors)
    {
        var first = errors[0];
        if (errors.Count == 1) return new ContentException(first.Path, first.Message, first.Line);
        var rest = string.Join("\n", errors.Skip(1).Select(e => "  " + e));
        return new ContentException(first.Path, $"{first.Message}\n  and {errors.Count - 1} more:\n{rest}", first.Line);
    }
}
