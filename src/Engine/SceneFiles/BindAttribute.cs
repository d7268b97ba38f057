namespace Velmo.Engine;

/// <summary>
/// Marks a member that scene files set: gives a public member another key, or opens a private field to the file.
/// With <see cref="Required"/>, a scene that leaves it out fails to load, as a C# <c>required</c> member does.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BindAttribute(string? key = null) : Attribute
{
    /// <summary>The key in the file; the member's own name when not given.</summary>
    public string? Key { get; } = key;

    public bool Required { get; init; }
}

