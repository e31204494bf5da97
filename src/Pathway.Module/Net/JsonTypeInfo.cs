using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pathway.Module.Net;

/// <summary>
/// What the record serializer knows about one type: its kind, its element type for lists and arrays,
/// and for records the public instance fields in declaration order (base class fields first).
/// Built once per type and cached.
/// </summary>
internal sealed class JsonTypeInfo
{
    private static readonly ConcurrentDictionary<Type, JsonTypeInfo> Cache = new();

    private JsonFieldInfo[]? _fields;

    private JsonTypeInfo(Type type, JsonFieldKind kind, Type? elementType)
    {
        Type = type;
        Kind = kind;
        ElementType = elementType;
    }

    public Type Type { get; }

    public JsonFieldKind Kind { get; }

    /// <summary>Element type of a list or array; null for other kinds.</summary>
    public Type? ElementType { get; }

    public JsonFieldInfo[] Fields => _fields ??= BuildFields(Type);

    public static JsonTypeInfo Of(Type type) => Cache.GetOrAdd(type, Build);

    /// <summary>A new record or list through its parameterless constructor (the runtime caches the constructor call).</summary>
    public object CreateInstance() => Activator.CreateInstance(Type)
        ?? throw new NotSupportedException($"Record type {Type} needs a public parameterless constructor.");

    public object CreateDefault() => Kind switch
    {
        JsonFieldKind.String => "",
        JsonFieldKind.Array => System.Array.CreateInstance(ElementType!, 0),
        JsonFieldKind.Any => Array.Empty<object>(),
        JsonFieldKind.Record or JsonFieldKind.List => CreateInstance(),
        _ => Activator.CreateInstance(Type)!,
    };

    private static JsonTypeInfo Build(Type type)
    {
        if (type == typeof(string))
        {
            return new JsonTypeInfo(type, JsonFieldKind.String, null);
        }
        if (type == typeof(int))
        {
            return new JsonTypeInfo(type, JsonFieldKind.Int32, null);
        }
        if (type == typeof(long))
        {
            return new JsonTypeInfo(type, JsonFieldKind.Int64, null);
        }
        if (type == typeof(float))
        {
            return new JsonTypeInfo(type, JsonFieldKind.Single, null);
        }
        if (type == typeof(double))
        {
            return new JsonTypeInfo(type, JsonFieldKind.Double, null);
        }
        if (type == typeof(bool))
        {
            return new JsonTypeInfo(type, JsonFieldKind.Bool, null);
        }
        if (type.IsEnum)
        {
            return new JsonTypeInfo(type, JsonFieldKind.Enum, null);
        }
        if (type == typeof(object[]))
        {
            return new JsonTypeInfo(type, JsonFieldKind.Any, typeof(object));
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return new JsonTypeInfo(type, JsonFieldKind.Array, type.GetElementType());
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return new JsonTypeInfo(type, JsonFieldKind.List, type.GetGenericArguments()[0]);
        }
        if (type.IsClass && !typeof(IEnumerable).IsAssignableFrom(type)
            && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            return new JsonTypeInfo(type, JsonFieldKind.Record, null);
        }
        throw new NotSupportedException($"The record serializer cannot map type {type}.");
    }

    private static JsonFieldInfo[] BuildFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Insert(0, t);
        }
        var fields = new List<JsonFieldInfo>();
        foreach (var t in chain)
        {
            // Metadata tokens follow declaration order; GetFields alone does not promise any order.
            var declared = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsLiteral)
                .OrderBy(f => f.MetadataToken);
            fields.AddRange(declared.Select(f => new JsonFieldInfo(f)));
        }
        return fields.ToArray();
    }
}
