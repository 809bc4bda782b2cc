namespace Plumfeld.Core.Helpers;

/// <summary>The payload of an event that carries one value.</summary>
public sealed class EventArgsGeneric<T>(T someObject) : EventArgs
{
    public T SomeObject => someObject;
}

/// <summary>The payload of an event that carries two values.</summary>
public sealed class EventArgsGeneric<T, U>(T someFirstObject, U someSecondObject) : EventArgs
{
    public T SomeFirstObject => someFirstObject;
    public U SomeSecondObject => someSecondObject;
}

/// <summary>The payload of an event that carries three values.</summary>
public sealed class EventArgsGeneric<T1, T2, T3>(T1 object1, T2 object2, T3 object3) : EventArgs
{
    public T1 Object1 => object1;
    public T2 Object2 => object2;
    public T3 Object3 => object3;
}

/// <summary>The payload of an event that carries four values.</summary>
public sealed class EventArgsGeneric<T1, T2, T3, T4>(T1 object1, T2 object2, T3 object3, T4 object4) : EventArgs
{
    public T1 Object1 => object1;
    public T2 Object2 => object2;
    public T3 Object3 => object3;
    public T4 Object4 => object4;
}
