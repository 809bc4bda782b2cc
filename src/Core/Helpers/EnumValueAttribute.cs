namespace Plumfeld.Core.Helpers;

/// <summary>Attaches a value, and the type that it stands for, to a member of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumValueAttribute(object value, Type valueType) : Attribute
{
    public object Value => value;

    public Type ValueType => valueType;
}
