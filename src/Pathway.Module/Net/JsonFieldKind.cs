namespace Pathway.Module.Net;

/// <summary>How the record serializer maps one field type to JSON.</summary>
internal enum JsonFieldKind
{
    String,
    Int32,
    Int64,
    Single,
    Double,
    Bool,
    Enum,
    Record,
    List,
    Array,
    Any,
}
