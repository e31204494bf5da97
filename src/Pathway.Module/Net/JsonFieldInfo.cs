using System.Reflection;
using System.Text.Json;

namespace Pathway.Module.Net;

/// <summary>One public field of a record: its JSON key (the field name as written) and its accessors.</summary>
internal sealed class JsonFieldInfo
{
    private readonly FieldInfo _field;
    private JsonTypeInfo? _type;

    public JsonFieldInfo(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Utf8Name = JsonEncodedText.Encode(field.Name);
    }

    public string Name { get; }

    public JsonEncodedText Utf8Name { get; }

    public JsonTypeInfo Type => _type ??= JsonTypeInfo.Of(_field.FieldType);

    public object? GetValue(object record) => _field.GetValue(record);

    public void SetValue(object record, object? value) => _field.SetValue(record, value);
}
