using YamlDotNet.Core;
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
        var yaml = new YamlStream();
        try
        {
            yaml.Load(text);
        }
        catch (YamlException e)
        {
            var message = (e.InnerException as YamlException)?.Message ?? e.Message;
            throw new ContentException(path, message, (int)e.Start.Line, e);
        }
        if (yaml.Documents.Count > 1) throw new ContentException(path, "holds more than one YAML document", (int)yaml.Documents[1].RootNode.Start.Line);
        return yaml.Documents.Count == 0 ? new YamlMappingNode() : yaml.Documents[0].RootNode;
    }
}
