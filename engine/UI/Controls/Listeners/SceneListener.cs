using System.Globalization;
using System.Reflection;

namespace Brix.UI;

/// <summary>
/// A listener that is data, so that scene files can hold it and copies keep it: a public method, called by name.
/// </summary>
public sealed class SceneListener
{
    /// <summary>A component, or a scene object whose first component with such a method is called.</summary>
    public EngineObject? Target { get; set; }

    public string Method { get; set; } = "";

    /// <summary>
    /// Converted to the type of the method's one parameter. With none, the method is given the event's value, or nothing.
    /// </summary>
    public string? Argument { get; set; }

    public bool Enabled { get; set; } = true;

    /// <param name="eventValue">None for an event that carries no value.</param>
    internal void Invoke(object? eventValue)
    {
        if (!Enabled || Target is not { IsAlive: true })
            return;

        EngineObject[] receivers = Target is SceneObject owner ? [owner, .. owner.Components] : [Target];
        foreach (var receiver in receivers)
        {
            var method = receiver.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(candidate => candidate.Name == Method && !candidate.IsGenericMethod)
                .Where(candidate => Fits(candidate.GetParameters(), eventValue))
                .MaxBy(candidate => candidate.GetParameters().Length);
            if (method is null)
                continue;

            object?[] arguments = method.GetParameters() is [var only] ? [ArgumentAs(only.ParameterType) ?? eventValue] : [];
            method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            return;
        }

        EngineConsole.Error($"{Target} has no public method '{Method}' that takes {Argument ?? eventValue ?? "no argument"}.");
    }

    private bool Fits(ParameterInfo[] parameters, object? eventValue) => parameters switch
    {
        [] => Argument is null,
        [{ ParameterType: var type }] when Argument is null => type.IsInstanceOfType(eventValue),
        [{ ParameterType: var type }] => type.IsPrimitive || type == typeof(string),
        _ => false,
    };

    private object? ArgumentAs(Type type) =>
        Argument is null ? null : Convert.ChangeType(Argument, type, CultureInfo.InvariantCulture);
}
