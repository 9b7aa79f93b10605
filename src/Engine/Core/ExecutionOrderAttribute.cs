namespace Engine.Core;

/// <summary>
/// Orders a component type's first-frame and every-frame hooks against other types: lower runs first;
/// types without the attribute have order 0; ties go by creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    /// <summary>The order; lower runs first.</summary>
    public int Order { get; } = order;
}
