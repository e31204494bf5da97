using System.Linq.Expressions;
using System.Reflection;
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
            var record = Expression.Parameter(typeof(object), "record");
            var value = Expression.Parameter(typeof(object), "value");
            var typed = Expression.Field(Expression.Convert(record, _field.DeclaringType!), _field);
            get = Expression.Lambda<Func<object, object?>>(Expression.Convert(typed, typeof(object)), record).Compile();
            set = Expression.Lambda<Action<object, object?>>(
                Expression.Assign(typed, Expression.Convert(value, _field.FieldType)), record, value).Compile();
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
