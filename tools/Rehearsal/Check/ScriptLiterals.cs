/*
 * Finds names written in scripts by reading their compiled IL and modelling each method's
 * evaluation stack just far enough to know which literals, or which of the method's own
 * parameters, reach a call. Find groups the classes by assembly and sends them through Scan in
 * repeated passes; Scan opens the assembly and gives each method body to a MethodScan of its own.
 * A literal that reaches a naming parameter is recorded as a ScriptLiteral, while a parameter that
 * reaches one marks the method as a helper in the wrappers dictionary. All passes share that
 * dictionary, so a helper learnt late in one pass is known at its callers in the next.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Velmo.Rehearsal;

/// <summary>What a string handed to the framework names.</summary>
public enum LiteralKind { Scene, Text, Sequence, State, Item }

/// <summary>A name written in a script, with the class it was written in.</summary>
public sealed record ScriptLiteral(LiteralKind Kind, string Value, Type Owner, string Method);

/// <summary>
/// Finds, in the compiled scripts, every string written straight into a call that names a scene
/// (<c>ChangeScene_Normal</c>), a text (<c>DisplayDialogue</c>), a sequence (<c>RunSequence</c>, <c>StopSequence</c>),
/// an animation state (<c>Play</c>, <c>CrossFade</c>, <c>JustAnim</c>, <c>MoveAndStop</c>, <c>SetPosition</c>, ...) or an item
/// (<c>Named</c>),
/// also through the story's own helpers that pass a parameter on to one of them, so <c>Say("KEY")</c> counts as a
/// text. Constants and <c>nameof</c> are strings in the compiled code, and both arms of a <c>?:</c> are found.
/// </summary>
public static class ScriptLiterals
{
    /// <summary>
    /// Matched by method name alone, whatever class declares the method. The State entries are
    /// narrowed further in KindOf by the parameter's name.
    /// </summary>
    static readonly Dictionary<string, LiteralKind> Framework = new()
    {
        ["ChangeScene_Normal"] = LiteralKind.Scene,
        ["DisplayDialogue"] = LiteralKind.Text,
        ["RunSequence"] = LiteralKind.Sequence,
        ["StopSequence"] = LiteralKind.Sequence,
        ["Play"] = LiteralKind.State,
        ["CrossFade"] = LiteralKind.State,
        ["JustAnim"] = LiteralKind.State,
        ["MoveAndStop"] = LiteralKind.State,
        ["MoveAndDisable"] = LiteralKind.State,
        ["SetPosition"] = LiteralKind.State,
        ["Sample"] = LiteralKind.State,
        ["Named"] = LiteralKind.Item,
    };

    /// <summary>
    /// OpCode.Value is a signed short, so two-byte codes are negative there. The cast to ushort
    /// gives the form Run builds from the bytes: ceq is -511 as a short and 0xFE01 here.
    /// </summary>
    static readonly Dictionary<ushort, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => (ushort)o.Value);

    /// <summary>Every such name written in the given classes (and the compiler's classes inside them).</summary>
    public static List<ScriptLiteral> Find(IEnumerable<Type> types)
    {
        var byAssembly = types.GroupBy(t => t.Assembly).ToList();
        var wrappers = new Dictionary<string, LiteralKind>();
        List<ScriptLiteral> found;
        // Helpers that pass their parameter on are learnt pass by pass, until a pass learns none.
        while (true)
        {
            var learnt = wrappers.Count;
            // Each pass starts the list afresh, since an earlier one could not yet see the
            // literals handed to helpers learnt after it. With Outer(key) calling Say(key) and Say
            // calling DisplayDialogue, Outer is learnt only once Say is.
            found = [];
            foreach (var group in byAssembly) Scan(group.Key, group.ToHashSet(), wrappers, found);
            // Entries are added or overwritten but not removed, so an unchanged count means the
            // pass met no new helper parameter.
            if (wrappers.Count == learnt) break;
        }
        // Records compare by value, so a name written twice in one method is returned once.
        return [.. found.Distinct()];
    }

    /// <summary>
    /// Reads the assembly from its path on disk, so it must have been loaded from a file. The
    /// reader owns the stream and closes it when disposed.
    /// </summary>
    static void Scan(Assembly assembly, HashSet<Type> wanted, Dictionary<string, LiteralKind> wrappers, List<ScriptLiteral> found)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var md = pe.GetMetadataReader();
        var names = wanted.Select(t => t.FullName!).ToHashSet();
        foreach (var typeHandle in md.TypeDefinitions)
        {
            var ownerName = OwnerName(md, typeHandle);
            // Goes by the class the code was written in, so the state machine of a wanted class is
            // read although it is not in the set itself.
            if (!names.Contains(ownerName)) continue;
            var owner = wanted.First(t => t.FullName == ownerName);
            var type = md.GetTypeDefinition(typeHandle);
            foreach (var methodHandle in type.GetMethods())
            {
                var method = md.GetMethodDefinition(methodHandle);
                // An address of 0 means the method has no IL body, as with abstract methods.
                if (method.RelativeVirtualAddress == 0) continue;
                var body = pe.GetMethodBody(method.RelativeVirtualAddress);
                // Becomes the literal's Method as well as the start of the helper key.
                // LevelNeighbours cuts it at the "::" to compare the method's name with a scene's
                // calls.
                var self = $"{FullName(md, typeHandle)}::{md.GetString(method.Name)}";
                var parameters = ParameterCount(md, method);
                // The index is the IL argument number, where an instance method's "this" is 0. An
                // instance Say(string key) in class Hut is stored as Hut::Say/1#1, a static one as
                // Hut::Say/1#0; KindOf must build the same key.
                new MethodScan(md, body, (kind, value, where) => found.Add(new ScriptLiteral(kind, value, owner, where)),
                    (index, kind) => wrappers[$"{self}/{parameters}#{index}"] = kind, wrappers, self).Run();
            }
        }
    }

    /// <summary>The class a compiler-made class (a sequence's state machine, a lambda's closure) was written in.</summary>
    static string OwnerName(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        // C# source cannot put "<" in a class name, so it marks a compiler-made class. The climb
        // goes on through several levels, from Hut+<>c+<Walk>d to Hut, and stops where there is no
        // outer class.
        while (md.GetString(type.Name).Contains('<') && type.GetDeclaringType() is { IsNil: false } outer)
        {
            handle = outer;
            type = md.GetTypeDefinition(handle);
        }
        return FullName(md, handle);
    }

    /// <summary>
    /// Builds the form that Type.FullName has, Namespace.Outer+Inner, because Scan compares the
    /// two. The namespace comes from the outermost class.
    /// </summary>
    static string FullName(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var name = md.GetString(type.Name);
        if (type.GetDeclaringType() is { IsNil: false } outer) return FullName(md, outer) + "+" + name;
        var ns = md.GetString(type.Namespace);
        return ns.Length > 0 ? ns + "." + name : name;
    }

    /// <summary>
    /// Leaves out "this", as Callee.StringParameters does, so the counts in both halves of a helper
    /// key agree.
    /// </summary>
    static int ParameterCount(MetadataReader md, MethodDefinition method) =>
        method.DecodeSignature(new Shapes(), null).ParameterTypes.Length;

    enum Shape { Other, String, Void }

    /// <summary>A called method as the scan needs it: who declares it, its name, which parameters are strings.</summary>
    sealed record Callee(string Type, string Name, bool HasThis, ImmutableArray<bool> StringParameters, bool Returns)
    {
        /// <summary>
        /// Must match the key Scan stores, up to the "#". Overloads with the same number of
        /// parameters share a key.
        /// </summary>
        public string Key => $"{Type}::{Name}/{StringParameters.Length}";
    }

    /// <summary>A value on the evaluation stack: the strings it may be, or a parameter of the method being read.</summary>
    readonly record struct Value(ImmutableHashSet<string>? Strings, int Parameter = -1)
    {
        /// <summary>
        /// Use this and not default(Value), whose Parameter would be 0 and so mean the method's
        /// first argument.
        /// </summary>
        public static readonly Value Unknown = new(null);

        /// <summary>
        /// Joins what two paths leave in the same stack slot. "A" and "B" give both strings, the
        /// same parameter twice stays that parameter, and a string joined with an unknown value is
        /// unknown.
        /// </summary>
        public static Value Merge(Value a, Value b) =>
            a.Strings is not null && b.Strings is not null ? new Value(a.Strings.Union(b.Strings))
            : a.Parameter >= 0 && a.Parameter == b.Parameter ? a : Unknown;
    }

    /// <summary>
    /// Walks one method body once, from first offset to last, so an instance serves a single Run.
    /// What is stored for a backward jump is not read again, its target being already passed.
    /// </summary>
    sealed class MethodScan(MetadataReader md, MethodBodyBlock body, Action<LiteralKind, string, string> literal,
        Action<int, LiteralKind> wrapper, Dictionary<string, LiteralKind> wrappers, string self)
    {
        /// <summary>
        /// The stack as it stands when control arrives at an offset by a jump or as a handler, top
        /// of stack last.
        /// </summary>
        readonly Dictionary<int, List<Value>> atTarget = [];
        List<Value> stack = [];

        public void Run()
        {
            // No branch leads to a handler, so its entry stack is laid down before the walk. A
            // catch block and a filter expression begin with the exception on the stack, a finally
            // block with nothing.
            foreach (var region in body.ExceptionRegions)
            {
                atTarget[region.HandlerOffset] = region.Kind == ExceptionRegionKind.Catch ? [Value.Unknown] : [];
                if (region.Kind == ExceptionRegionKind.Filter) atTarget[region.FilterOffset] = [Value.Unknown];
            }
            var il = body.GetILReader();
            var fallsThrough = true;
            while (il.RemainingBytes > 0)
            {
                var offset = il.Offset;
                // Where control both falls in and jumps in, the stacks are merged slot by slot;
                // otherwise the stored one is copied, so later pushes do not change it. For c ?
                // "A" : "B", one arm jumps to the call and the other runs into it, and the merge
                // there holds both strings.
                if (atTarget.TryGetValue(offset, out var joined))
                    stack = fallsThrough && stack.Count == joined.Count ? [.. stack.Zip(joined, Value.Merge)] : [.. joined];
                else if (!fallsThrough) stack = [];
                int code = il.ReadByte();
                if (code == 0xFE) code = 0xFE00 | il.ReadByte();
                var op = OpCodesByValue[(ushort)code];
                fallsThrough = op.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
                Step(op, ref il);
            }
        }

        /// <summary>
        /// The reader is a struct and passed by ref: on a copy the operand would be read but Run
        /// would stay in front of it and take operand bytes for opcodes.
        /// </summary>
        void Step(OpCode op, ref BlobReader il)
        {
            switch (op.OperandType)
            {
                case OperandType.InlineString:
                    Push(new Value([md.GetUserString(MetadataTokens.UserStringHandle(il.ReadInt32()))]));
                    return;
                case OperandType.InlineMethod:
                    Call(op, MetadataTokens.EntityHandle(il.ReadInt32()));
                    return;
                case OperandType.ShortInlineBrTarget:
                    {
                        var delta = il.ReadSByte();
                        // The condition is popped before the stack is stored for the target. The
                        // distance counts from the next instruction, where the reader now stands:
                        // a short branch at 10 with distance 5 goes to 12 + 5 = 17.
                        Effect(op);
                        Branch(il.Offset + delta);
                        return;
                    }
                case OperandType.InlineBrTarget:
                    {
                        var delta = il.ReadInt32();
                        Effect(op);
                        Branch(il.Offset + delta);
                        return;
                    }
                case OperandType.InlineSwitch:
                    {
                        var count = il.ReadInt32();
                        var deltas = new int[count];
                        // The distances count from the end of the table, so the whole table is
                        // read before a target is worked out. With two cases and the opcode at 0
                        // that end is 1 + 4 + 8 = 13.
                        for (var i = 0; i < count; i++) deltas[i] = il.ReadInt32();
                        Effect(op);
                        foreach (var d in deltas) Branch(il.Offset + d);
                        return;
                    }
            }
            if (op == OpCodes.Ldarg_0 || op == OpCodes.Ldarg_1 || op == OpCodes.Ldarg_2 || op == OpCodes.Ldarg_3)
            {
                Push(new Value(null, op == OpCodes.Ldarg_0 ? 0 : op == OpCodes.Ldarg_1 ? 1 : op == OpCodes.Ldarg_2 ? 2 : 3));
                return;
            }
            if (op == OpCodes.Ldarg_S)
            {
                Push(new Value(null, il.ReadByte()));
                return;
            }
            // Effect would push two unknown values; this keeps what is known about the copied one.
            if (op == OpCodes.Dup && stack.Count > 0)
            {
                Push(stack[^1]);
                return;
            }
            // From here only the stack's depth is kept. A string that goes through a local or a
            // field comes back as unknown, which limits the search to strings written straight
            // into a call.
            Skip(op, ref il);
            Effect(op);
        }

        /// <summary>
        /// Several jumps to one target are merged if their stacks are equally deep; otherwise the
        /// latest replaces what was there.
        /// </summary>
        void Branch(int target)
        {
            atTarget[target] = atTarget.TryGetValue(target, out var there) && there.Count == stack.Count
                ? [.. there.Zip(stack, Value.Merge)]
                : [.. stack];
        }

        void Call(OpCode op, EntityHandle handle)
        {
            var callee = Resolve(handle);
            if (callee is null)
            {
                // Without a signature the number of arguments is unknown, so nothing on the stack
                // can be relied on.
                stack = [];
                return;
            }
            var count = callee.StringParameters.Length;
            var args = new Value[count];
            // The last argument lies on top, so they come off in reverse, with the instance
            // beneath them. A constructor's signature has an instance too, but newobj creates it
            // and finds none on the stack.
            for (var i = count - 1; i >= 0; i--) args[i] = Pop();
            if (callee.HasThis && op != OpCodes.Newobj) Pop();
            for (var i = 0; i < count; i++)
            {
                if (!callee.StringParameters[i] || KindOf(callee, i) is not { } kind) continue;
                var a = args[i];
                if (a.Strings is { } strings)
                    foreach (var s in strings) literal(kind, s, self);
                else if (a.Parameter >= 0) wrapper(a.Parameter, kind);
            }
            // A constructor's signature returns void, yet newobj leaves the new object on the
            // stack.
            if (callee.Returns || op == OpCodes.Newobj) Push(Value.Unknown);
        }

        LiteralKind? KindOf(Callee callee, int index)
        {
            // A helper of our own learnt in an earlier pass; its parameters count from 0 after "this".
            if (wrappers.TryGetValue($"{callee.Key}#{index + (callee.HasThis ? 1 : 0)}", out var learnt)) return learnt;
            if (!Framework.TryGetValue(callee.Name, out var kind)) return null;
            if (kind != LiteralKind.State) return kind;
            // Only the state parameters of the animation calls: Play(state), MoveAndStop(animToPlay, ..., animToStop).
            var names = ParameterNames(callee);
            // If reflection finds no matching method, the names are null and the string is not
            // taken for a state.
            return names is not null && index < names.Length &&
                (names[index].Contains("anim", StringComparison.OrdinalIgnoreCase) || names[index].Contains("state", StringComparison.OrdinalIgnoreCase))
                ? kind : null;
        }

        Callee? Resolve(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.MethodDefinition:
                    {
                        var m = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                        var sig = m.DecodeSignature(new Shapes(), null);
                        return Of(FullName(md, m.GetDeclaringType()), md.GetString(m.Name), sig);
                    }
                case HandleKind.MemberReference:
                    {
                        var m = md.GetMemberReference((MemberReferenceHandle)handle);
                        if (m.GetKind() != MemberReferenceKind.Method) return null;
                        var sig = m.DecodeMethodSignature(new Shapes(), null);
                        return Of(ParentName(m.Parent), md.GetString(m.Name), sig);
                    }
                // A call of a generic method with its type arguments; the method it is made from
                // has the name and signature.
                case HandleKind.MethodSpecification:
                    return Resolve(md.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
                default:
                    return null;
            }
        }

        static Callee Of(string type, string name, MethodSignature<Shape> sig) =>
            new(type, name, sig.Header.IsInstance, [.. sig.ParameterTypes.Select(p => p == Shape.String)], sig.ReturnType != Shape.Void);

        string ParentName(EntityHandle parent) => parent.Kind switch
        {
            HandleKind.TypeReference => TypeReferenceName(md, (TypeReferenceHandle)parent),
            HandleKind.TypeDefinition => FullName(md, (TypeDefinitionHandle)parent),
            _ => "",
        };

        /// <summary>
        /// A call in the IL does not carry the parameter names, so they come by reflection from the
        /// assemblies loaded in this process. The method is matched by name, parameter count and
        /// which parameters are strings; the first match wins.
        /// </summary>
        static string[]? ParameterNames(Callee callee)
        {
            var type = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(callee.Type)).FirstOrDefault(t => t is not null);
            var method = type?.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)
                .FirstOrDefault(m => m.Name == callee.Name && m.GetParameters().Length == callee.StringParameters.Length
                    && m.GetParameters().Select(p => p.ParameterType == typeof(string)).SequenceEqual(callee.StringParameters));
            return method?.GetParameters().Select(p => p.Name ?? "").ToArray();
        }

        /// <summary>
        /// Applies an instruction's pops and pushes with unknown values. A pop behaviour not
        /// listed, such as the variable one of ret, empties the stack, which can lose a name but
        /// not invent one.
        /// </summary>
        void Effect(OpCode op)
        {
            var pops = op.StackBehaviourPop switch
            {
                StackBehaviour.Pop0 => 0,
                StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
                StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8
                    or StackBehaviour.Popi_popr4 or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
                StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8 or StackBehaviour.Popref_popi_popr4
                    or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref or StackBehaviour.Popref_popi_pop1 => 3,
                _ => stack.Count,
            };
            for (var i = 0; i < pops; i++) Pop();
            var pushes = op.StackBehaviourPush switch
            {
                StackBehaviour.Push0 => 0,
                StackBehaviour.Push1_push1 => 2,
                _ => 1,
            };
            if (op.FlowControl is FlowControl.Return or FlowControl.Throw) pushes = 0;
            for (var i = 0; i < pushes; i++) Push(Value.Unknown);
        }

        /// <summary>
        /// The sizes must be exact, or the following bytes are read as the wrong instructions.
        /// Branches, switches, strings and method tokens do not come here, as Step reads them
        /// itself; the default covers the other four-byte operands.
        /// </summary>
        static void Skip(OpCode op, ref BlobReader il)
        {
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineI or OperandType.ShortInlineVar: il.ReadByte(); break;
                case OperandType.InlineVar: il.ReadInt16(); break;
                case OperandType.InlineI8 or OperandType.InlineR: il.ReadInt64(); break;
                default: il.ReadInt32(); break;
            }
        }

        void Push(Value v) => stack.Add(v);

        Value Pop()
        {
            // The modelled stack can be shallower than the real one after it has been cleared, so
            // an empty stack yields an unknown value and no exception.
            if (stack.Count == 0) return Value.Unknown;
            var v = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            return v;
        }
    }

    /// <summary>
    /// Gives the same form as FullName, so a helper called from another assembly is found under the
    /// key its own scan stored. A nested type's scope is the reference to its outer type.
    /// </summary>
    static string TypeReferenceName(MetadataReader md, TypeReferenceHandle handle)
    {
        var t = md.GetTypeReference(handle);
        var name = md.GetString(t.Name);
        if (t.ResolutionScope.Kind == HandleKind.TypeReference) return TypeReferenceName(md, (TypeReferenceHandle)t.ResolutionScope) + "+" + name;
        var ns = md.GetString(t.Namespace);
        return ns.Length > 0 ? ns + "." + name : name;
    }

    /// <summary>Reads a signature only as far as the scan needs: is each parameter a string, is anything returned.</summary>
    sealed class Shapes : ISignatureTypeProvider<Shape, object?>
    {
        public Shape GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            typeCode switch { PrimitiveTypeCode.String => Shape.String, PrimitiveTypeCode.Void => Shape.Void, _ => Shape.Other };
        public Shape GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => Shape.Other;
        public Shape GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => Shape.Other;
        public Shape GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) => Shape.Other;
        /// <summary>
        /// An array of strings is no string here, nor is a string passed by ref, so such parameters
        /// are not searched for names.
        /// </summary>
        public Shape GetSZArrayType(Shape elementType) => Shape.Other;
        public Shape GetArrayType(Shape elementType, ArrayShape shape) => Shape.Other;
        public Shape GetByReferenceType(Shape elementType) => Shape.Other;
        public Shape GetPointerType(Shape elementType) => Shape.Other;
        public Shape GetGenericInstantiation(Shape genericType, ImmutableArray<Shape> typeArguments) => Shape.Other;
        public Shape GetGenericMethodParameter(object? genericContext, int index) => Shape.Other;
        public Shape GetGenericTypeParameter(object? genericContext, int index) => Shape.Other;
        public Shape GetFunctionPointerType(MethodSignature<Shape> signature) => Shape.Other;
        /// <summary>
        /// Looks through the modifier to the type beneath. An init accessor returns void with a
        /// modifier, and must still count as void or its call would push a value that is not there.
        /// </summary>
        public Shape GetModifiedType(Shape modifier, Shape unmodifiedType, bool isRequired) => unmodifiedType;
        public Shape GetPinnedType(Shape elementType) => Shape.Other;
    }
}
