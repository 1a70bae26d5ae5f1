using System.Reflection;

namespace PimHoblins.Player;

/// <summary>Copies the data that a component's own class declares, and none that it inherits.</summary>
public static class ComponentCopyExtension
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Fills <paramref name="comp"/> from <paramref name="other"/>; nothing happens when their classes differ.</summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        if (comp.GetType() != other.GetType())
        {
            return null;
        }

        // Properties keep their values in fields, so this covers them too.
        foreach (var field in other.GetType().GetFields(Declared))
        {
            field.SetValue(comp, field.GetValue(other));
        }

        return (T)comp;
    }

    public static T? AddComponent<T>(this Entity go, T toAdd) where T : Component, new() => go.Add<T>().GetCopyOf(toAdd);
}
