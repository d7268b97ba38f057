/*
 * Turns a node's YAML, with its templates and children, into a NodePlan; the scene's nodes are
 * made from it elsewhere. Read chooses the plan to fill (a template's, an existing child's or a
 * new one) and lays the mapping's keys over it, while Template and Children call back into Read
 * for nested files and nodes. They share two stacks and the context's File and Where, which have
 * to be put back after each nested read, or later messages would name the wrong place. Most
 * mistakes are reported to the context and reading goes on, so a returned plan may be incomplete.
 */
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// Reads node mappings into plans. <c>from: path</c> starts from the template
/// <c>scenes/templates/path.yaml</c> and applies the other keys over it: a component of a type the template has is
/// merged field by field, a child of a name it has is overridden in place, anything else is added. Templates nest;
/// a template that reaches itself is an error.
/// </summary>
sealed class NodePlanReader(SceneBuildContext context, SceneFiles files)
{
    static readonly string[] nodeKeys = ["from", "name", "tag", "at", "scale", "rotation", "active", "components", "children"];

    /// <summary>
    /// Template files being read at this moment, innermost on top; a file already in here would be
    /// reading itself.
    /// </summary>
    readonly Stack<string> templates = new();
    /// <summary>
    /// Full paths of the nodes being read: inside 'hana', the child 'arm' is pushed as 'hana/arm'.
    /// </summary>
    readonly Stack<string> path = new();

    /// <summary>
    /// Fills onto when it is given, changing that plan in place and returning it; the caller passes
    /// it only for a child without 'from'.
    /// </summary>
    public NodePlan Read(YamlNode yaml, NodePlan? onto = null)
    {
        if (yaml is not YamlMappingNode map)
        {
            context.Error(yaml, "expected a node: a mapping with a name");
            // A plan with an empty name stands in, so callers need no null check and the remaining
            // nodes are still read.
            return onto ?? new NodePlan(context.File, SceneBuildContext.Line(yaml)) { Name = "" };
        }
        NodePlan plan;
        var overriding = onto is not null;
        var templateFailed = false;
        if (map.Children.TryGetValue("from", out var from))
        {
            var template = Template(from);
            templateFailed = template is null;
            plan = template ?? new NodePlan(context.File, SceneBuildContext.Line(map));
            // From here a component or child in this mapping may change one the template brought,
            // not only add to the plan.
            overriding = true;
        }
        else plan = onto ?? new NodePlan(context.File, SceneBuildContext.Line(map));

        if (map.Children.TryGetValue("name", out var name))
        {
            // Emptied first because the next line may throw inside Try: the name then ends up
            // empty instead of null or the template's.
            plan.Name = "";
            Try(() => plan.Name = SceneValues.Text(name, "a name") is { Length: > 0 } given ? given : throw new SceneFileProblem(name, "a node needs a name"));
        }
        else if (plan.Name is null)
        {
            // A template that could not be read has said what is wrong; its missing name would only repeat it.
            if (!templateFailed) context.Error(map, "a node needs a name");
            plan.Name = "";
        }
        path.Push(path.Count == 0 ? plan.Name : $"{path.Peek()}/{plan.Name}");
        var savedWhere = context.Where;
        // The name was read ahead of the other keys, wherever it stands in the mapping, so that
        // their messages can carry the node's path.
        context.Where = path.Peek();
        // Each value is read in its own Try, so a bad 'at' is reported and 'scale' after it still
        // applies. A key left out keeps what the template gave.
        foreach (var (keyNode, value) in map.Children)
        {
            var key = (keyNode as YamlScalarNode)?.Value;
            switch (key)
            {
                case "from" or "name": break;
                case "tag": Try(() => plan.Tag = SceneValues.Text(value, "a tag")); break;
                case "at": Try(() => plan.At = SceneValues.Vector3Of(value)); break;
                case "scale": Try(() => plan.Scale = SceneValues.Vector2Of(value)); break;
                case "rotation": Try(() => plan.Rotation = SceneValues.Float(value)); break;
                case "active": Try(() => plan.Active = context.Read<bool>(value)); break;
                case "components": Try(() => Components(value, plan, overriding)); break;
                case "children": Try(() => Children(value, plan, overriding)); break;
                default: context.Error(keyNode, $"unknown key '{key}'; a node has {string.Join(", ", nodeKeys)}"); break;
            }
        }
        context.Where = savedWhere;
        path.Pop();
        return plan;
    }

    NodePlan? Template(YamlNode from)
    {
        var name = SceneValues.Text(from, "a template's path");
        var file = $"scenes/templates/{name}.yaml";
        // If a uses b and b uses a, the stack holds a and b when a is asked for again, and the
        // message shows a → b → a. Using one template twice side by side is no cycle, since it is
        // popped after each read.
        if (templates.Contains(file))
        {
            context.Error(from, $"template cycle: {string.Join(" → ", templates.Reverse().Append(file))}");
            return null;
        }
        YamlNode root;
        try
        {
            if (!files.Content.Exists(file))
            {
                context.Error(from, $"there is no template '{name}' ({file})");
                return null;
            }
            root = files.Template(file);
        }
        catch (ContentException e)
        {
            // Bad YAML is the template's own mistake; a path that cannot be read is the mistake of the one naming it.
            if (e.Line > 0) context.Report(ContentError.From(e));
            else context.Error(from, e.Message);
            return null;
        }
        var savedFile = context.File;
        templates.Push(file);
        // Errors, new plans and field entries take their file from the context, so it must name
        // the template while its root is read and the user's file again afterwards, even when the
        // read throws.
        context.File = file;
        try
        {
            // Called without a plan to fill, so each use of a template gets a plan of its own and
            // overriding one leaves the others unchanged.
            return Read(root);
        }
        finally
        {
            context.File = savedFile;
            templates.Pop();
        }
    }

    void Components(YamlNode value, NodePlan plan, bool overriding)
    {
        if (SceneValues.IsNull(value)) return;
        if (value is not YamlSequenceNode list) throw new SceneFileProblem(value, "components: expected a list such as [SpriteRenderer: { order: 2 }]");
        foreach (var item in list)
        {
            YamlScalarNode typeNode;
            YamlNode? fields = null;
            // Only a mapping with a single key passes: the key is the type and its value the
            // fields.
            if (item is YamlScalarNode scalar) typeNode = scalar;
            else if (item is YamlMappingNode { Children.Count: 1 } one && one.Children.First() is { Key: YamlScalarNode k } pair)
                (typeNode, fields) = (k, pair.Value);
            else
            {
                context.Error(item, "a component is written as 'Type' or 'Type: { field: value }'");
                continue;
            }
            var type = files.Types.Find(typeNode.Value ?? "", out var problem);
            if (type is null)
            {
                context.Error(typeNode, problem!);
                continue;
            }
            var target = Target(plan, type, overriding, typeNode);
            if (target is null) continue;
            if (fields is null || SceneValues.IsNull(fields)) continue;
            if (fields is not YamlMappingNode map)
            {
                context.Error(fields, $"{type.Name}: expected a mapping of fields");
                continue;
            }
            // Merges by key: over a template's { order: 1, flip: true }, an entry { order: 2 }
            // replaces order and leaves flip. Each entry keeps the file it was written in.
            foreach (var (key, v) in map.Children)
                if (key is YamlScalarNode k) target.Set(new FieldEntry(k, v, context.File));
                else context.Error(key, "a key is a name");
        }
    }

    /// <summary>Where a component's fields go: the template's component of that type when overriding, else a new one.</summary>
    ComponentPlan? Target(NodePlan plan, Type type, bool overriding, YamlNode at)
    {
        // Types must be equal, so a derived class is added beside its base. Components added
        // earlier from this same list count too: while overriding, a type listed twice is merged
        // into one, whereas a plain node gets two.
        if (overriding)
        {
            var same = plan.Components.Where(c => c.Type == type).ToList();
            if (same.Count == 1) return same[0];
            if (same.Count > 1)
            {
                context.Error(at, $"the template has {same.Count} {type.Name}, so which to change is unclear");
                return null;
            }
        }
        var added = new ComponentPlan(type, context.File, SceneBuildContext.Line(at));
        plan.Components.Add(added);
        return added;
    }

    void Children(YamlNode value, NodePlan plan, bool overriding)
    {
        if (SceneValues.IsNull(value)) return;
        if (value is not YamlSequenceNode list) throw new SceneFileProblem(value, "children: expected a list of nodes");
        foreach (var item in list)
        {
            // Only direct children are searched, and the first of that name is taken. A child with
            // its own 'from' is added as a new node even if the name is already there.
            var existing = overriding && item is YamlMappingNode map && !map.Children.ContainsKey("from")
                && map.Children.TryGetValue("name", out var n) && n is YamlScalarNode { Value: { } childName }
                ? plan.Children.Find(c => c.Name == childName) : null;
            // The existing plan is already in the list and is changed in place, so the result is
            // not added again.
            if (existing is not null) Read(item, existing);
            else plan.Children.Add(Read(item));
        }
    }

    /// <summary>
    /// Reports a SceneFileProblem at its own YAML node and returns normally; other exceptions pass
    /// through.
    /// </summary>
    void Try(Action read)
    {
        try
        {
            read();
        }
        catch (SceneFileProblem p)
        {
            context.Error(p.At, p.Message);
        }
    }
}
