using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>Reads one YAML document from content, keeping the positions of its nodes for messages.</summary>
public static class YamlText
{
    /// <summary>The document's root node; an empty file is an empty mapping. Bad YAML is a <see cref="ContentException"/> at its line.</summary>
    public static YamlNode Load(IContentSource content, string path)
    {
        using var stream = content.Open(path);
        using var reader = new StreamReader(stream);
        return Parse(reader, path);
    }

    public static YamlNode Parse(TextReader text, string path)
    {
        var source = text.ReadToEnd();
        var yaml = new YamlStream();
        try
        {
            yaml.Load(new StringReader(source));
        }
        catch (YamlException e)
        {
            var message = (e.InnerException as YamlException)?.Message ?? e.Message;
            throw new ContentException(path, message, (int)e.Start.Line, e);
        }
        catch (InvalidOperationException e)
        {
            // The parser gives up on some unclosed braces without saying where: the innermost one still open is it.
            var (line, brace) = WhereItStopped(source);
            throw new ContentException(path, brace ? "a { or [ opened here is never closed" : "the YAML cannot be read from here", line, e);
        }
        if (yaml.Documents.Count > 1) throw new ContentException(path, "holds more than one YAML document", (int)yaml.Documents[1].RootNode.Start.Line);
        return yaml.Documents.Count == 0 ? new YamlMappingNode() : yaml.Documents[0].RootNode;
    }

    /// <summary>The line of the innermost brace or bracket still open where the parser stopped, else where it stopped.</summary>
    static (int Line, bool Brace) WhereItStopped(string source)
    {
        var parser = new Parser(new StringReader(source));
        var open = new Stack<(bool Flow, Mark Start)>();
        var reached = Mark.Empty;
        try
        {
            while (parser.MoveNext())
            {
                var e = parser.Current!;
                reached = e.Start;
                switch (e)
                {
                    case MappingStart m: open.Push((m.Style == MappingStyle.Flow, m.Start)); break;
                    case SequenceStart q: open.Push((q.Style == SequenceStyle.Flow, q.Start)); break;
                    case MappingEnd or SequenceEnd when open.Count > 0: open.Pop(); break;
                }
            }
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            // Where it stopped is all this walk is for.
        }
        foreach (var (flow, start) in open)
            if (flow) return ((int)start.Line, true);
        return ((int)reached.Line, false);
    }
}
