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
    private static readonly JsonSerializerOptions _options = new() { TypeInfoResolver = new FieldResolver() };

    public T Deserialize<T>(string text) => (T)Deserialize(text, typeof(T));

    public object Deserialize(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, _options) ?? throw new JsonException($"The text holds no {type.Name}.");

    public string Serialize(object model) => JsonSerializer.Serialize(model, model.GetType(), _options);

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

        private static object Create(Type type) => type.GetConstructor(Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);

        private static IEnumerable<FieldInfo> SavedFields(Type type) => type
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
