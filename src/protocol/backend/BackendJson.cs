using System.Text.Json;

namespace PimHoblins.Protocol;

/// <summary>How the backend's messages are written and read.</summary>
public static class BackendJson
{
    /// <summary>Member names travel exactly as declared, and a record with a missing or null member is malformed.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        MaxDepth = 16,
    };
}
