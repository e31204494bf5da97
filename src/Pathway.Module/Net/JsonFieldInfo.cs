using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Pathway.Module.Net;

/// <summary>One public field of a record: its JSON key (the field name as written) and its accessors.</summary>
internal sealed class JsonFieldInfo
{
    private readonly FieldInfo _field;
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?> _set;
    private JsonTypeInfo? _type;

    public JsonFieldInfo(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Utf8Name = JsonEncodedText.Encode(field.Name);
        IsReference = !field.FieldType.IsValueType;

        // Compiled accessors: plain reflection get/set dominates the cost of reading large answers.
        var record = Expression.Parameter(typeof(object), "record");
        var value = Expression.Parameter(typeof(object), "value");
        var typed = Expression.Field(Expression.Convert(record, field.DeclaringType!), field);
        _get = Expression.Lambda<Func<object, object?>>(Expression.Convert(typed, typeof(object)), record).Compile();
        _set = Expression.Lambda<Action<object, object?>>(
            Expression.Assign(typed, Expression.Convert(value, field.FieldType)), record, value).Compile();
    }

    /// <summary>True for reference-typed fields (strings, lists, records), which may be null.</summary>
    public bool IsReference { get; }

    public string Name { get; }

    public JsonEncodedText Utf8Name { get; }

    public JsonTypeInfo Type => _type ??= JsonTypeInfo.Of(_field.FieldType);

    public object? GetValue(object record) => _get(record);

    public void SetValue(object record, object? value) => _set(record, value);
}
