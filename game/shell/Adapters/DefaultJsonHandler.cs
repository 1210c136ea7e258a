using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tovrenna.Managements;

/// <summary>
/// Turns records into compact JSON and back. The keys are the record's public fields and its fields marked
/// <see cref="JsonIncludeAttribute"/> or authored, in declaration order; properties are neither written nor read.
/// </summary>
public sealed class DefaultJsonHandler : IStorageSerializationHandler
{
    private const int SAMPLE_DEPTH = 8;

    private static readonly JsonSerializerOptions _options = new() { TypeInfoResolver = new FieldResolver() };

    // The types whose every kind of value the writer has met.
    private static readonly ConcurrentDictionary<Type, bool> _learnt = new();

    public T Deserialize<T>(string text) => (T)Deserialize(text, typeof(T));

    public object Deserialize(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, _options) ?? throw new JsonException($"The text holds no {type.Name}.");

    public string Serialize(object model)
    {
        var type = model.GetType();
        if (_learnt.TryAdd(type, true))
            Learn(type);
        return JsonSerializer.Serialize(model, type, _options);
    }

    /// <summary>
    /// Writes, once for each type, a made-up record whose every list holds an item, so that the writer learns every kind of
    /// value the type can hold when it first meets the type (storage has each model written as it loads), and not at a
    /// later save, when a list that was empty then has filled.
    /// </summary>
    private static void Learn(Type type)
    {
        try
        {
            JsonSerializer.Serialize(Sample(type, 0), type, _options);
        }
        catch (Exception)
        {
            // Only a rehearsal: whatever stops a made-up record, the real one is written, or fails, as it would have.
        }
    }

    private static object? Sample(Type type, int depth)
    {
        if (type == typeof(string))
            return "";
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Sample(inner, depth);
        if (type.IsPrimitive || type.IsEnum)
            return Activator.CreateInstance(type);
        if (depth > SAMPLE_DEPTH || type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
            return null;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Sample(type.GetElementType()!, depth + 1), 0);
            return array;
        }

        var sample = FieldResolver.Create(type);
        switch (sample)
        {
            case IDictionary dictionary when type.GetGenericArguments() is [var key, var value]:
                if (Sample(key, depth + 1) is { } someKey)
                    dictionary[someKey] = Sample(value, depth + 1);
                return sample;
            case IEnumerable when type.GetGenericArguments() is [var item]:
                type.GetMethod("Add", [item])?.Invoke(sample, [Sample(item, depth + 1)]);
                return sample;
            case IEnumerable:
                return sample;
        }

        foreach (var field in FieldResolver.SavedFields(type))
            field.SetValue(sample, Sample(field.FieldType, depth + 1));
        return sample;
    }

    private sealed class FieldResolver : IJsonTypeInfoResolver
    {
        public JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            var info = JsonTypeInfo.CreateJsonTypeInfo(type, options);
            if (info.Kind == JsonTypeInfoKind.None)
                return info;

            if (!type.IsArray)
                info.CreateObject = () => Create(type);
            if (info.Kind == JsonTypeInfoKind.Object)
            {
                foreach (var field in SavedFields(type))
                    info.Properties.Add(Describe(field, info));
            }
            return info;
        }

        public static object Create(Type type) => type.GetConstructor(Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);

        public static IEnumerable<FieldInfo> SavedFields(Type type) => type
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute))
                || field.IsDefined(typeof(AuthoredAttribute)))
            .OrderBy(field => field.MetadataToken);

        private static JsonPropertyInfo Describe(FieldInfo field, JsonTypeInfo owner)
        {
            // Vectors and rotations are saved under x, y, z and w.
            var isAxis = owner.Type.Namespace == typeof(Vector3).Namespace;
            var property = owner.CreateJsonPropertyInfo(field.FieldType, isAxis ? field.Name.ToLowerInvariant() : field.Name);
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            return property;
        }
    }
}
