using System.Reflection;

namespace PimHoblins.Services;

/// <summary>A method marked with <see cref="RemoteCallAttribute"/>: the only kind that a peer can make this game run.</summary>
internal sealed class RemoteMethod
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly MethodInfo method;
    private readonly Type[] parameters;
    private readonly bool wantsSender;

    private RemoteMethod(MethodInfo method)
    {
        this.method = method;
        parameters = Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType);
        wantsSender = parameters.LastOrDefault() == typeof(RoomMember);
        From = method.GetCustomAttribute<RemoteCallAttribute>()!.From;
    }

    public Caller From { get; }

    /// <summary>The remote calls of a type and its bases, private ones included, by name.</summary>
    public static ILookup<string, RemoteMethod> AllOf(Type type)
    {
        var marked = new List<MethodInfo>();
        for (var level = type; level is not null; level = level.BaseType)
        {
            marked.AddRange(level.GetMethods(Declared).Where(method => method.IsDefined(typeof(RemoteCallAttribute))));
        }

        return marked.DistinctBy(method => method.GetBaseDefinition().MethodHandle)
            .ToLookup(method => method.Name, method => new RemoteMethod(method));
    }

    /// <summary>The arguments for these received values, or null when they don't fit the parameters.</summary>
    public object?[]? Bind(object[] values, RoomMember sender)
    {
        if (values.Length != parameters.Length - (wantsSender ? 1 : 0))
        {
            return null;
        }

        var arguments = new object?[parameters.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            arguments[i] = i < values.Length ? RoomValues.FromWire(values[i], parameters[i]) : sender;
        }

        return arguments.Contains(null) ? null : arguments;
    }

    public void Invoke(object target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
