using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;

namespace Pathway.Module.Net;

/// <summary>
/// One public field of a record: its JSON key (the field name as written) and its accessors. A field starts
/// with plain reflection, which costs nothing to set up; once it has been read or written often enough to be
/// part of large answers, compiled accessors are built on a pool thread and take over. Compiling every field
/// up front cost the module's start more than a thousand compiled methods.
/// </summary>
internal sealed class JsonFieldInfo
{
    /// <summary>Uses after which compiled accessors are worth their build.</summary>
    internal const int CompileAfterUses = 512;

    private readonly FieldInfo _field;
    private Func<object, object?>? _get;
    private Action<object, object?>? _set;
    private int _uses;
    private JsonTypeInfo? _type;

    public JsonFieldInfo(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Utf8Name = JsonEncodedText.Encode(field.Name);
        IsReference = !field.FieldType.IsValueType;
    }

    /// <summary>True for reference-typed fields (strings, lists, records), which may be null.</summary>
    public bool IsReference { get; }

    public string Name { get; }

    public JsonEncodedText Utf8Name { get; }

    public JsonTypeInfo Type => _type ??= JsonTypeInfo.Of(_field.FieldType);

    /// <summary>True once the compiled accessors are in use.</summary>
    internal bool IsCompiled => Volatile.Read(ref _set) is not null;

    public object? GetValue(object record)
    {
        if (Volatile.Read(ref _get) is { } get)
        {
            return get(record);
        }

        Used();
        return _field.GetValue(record);
    }

    public void SetValue(object record, object? value)
    {
        if (Volatile.Read(ref _set) is { } set)
        {
            set(record, value);
            return;
        }

        Used();
        _field.SetValue(record, value);
    }

    private void Used()
    {
        if (Interlocked.Increment(ref _uses) == CompileAfterUses)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static field => field.Compile(), this, preferLocal: false);
        }
    }

    private void Compile()
    {
        Func<object, object?> get;
        Action<object, object?> set;
        try
        {
            // Two small methods emitted directly (the expression compiler would load a whole library for them).
            var owner = _field.DeclaringType!;
            if (owner.IsValueType)
            {
                return;
            }

            var getter = new DynamicMethod("get_" + _field.Name, typeof(object), [typeof(object)], owner, skipVisibility: true);
            var il = getter.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, owner);
            il.Emit(OpCodes.Ldfld, _field);
            if (_field.FieldType.IsValueType)
            {
                il.Emit(OpCodes.Box, _field.FieldType);
            }

            il.Emit(OpCodes.Ret);
            var setter = new DynamicMethod("set_" + _field.Name, null, [typeof(object), typeof(object)], owner, skipVisibility: true);
            il = setter.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, owner);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(_field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, _field.FieldType);
            il.Emit(OpCodes.Stfld, _field);
            il.Emit(OpCodes.Ret);
            get = getter.CreateDelegate<Func<object, object?>>();
            set = setter.CreateDelegate<Action<object, object?>>();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            // Reflection keeps working; this runs on a pool thread, where an escaping exception would end the process.
            return;
        }

        Volatile.Write(ref _get, get);
        Volatile.Write(ref _set, set);
    }
}
