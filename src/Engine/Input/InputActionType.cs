namespace Difframa.Engine.Input;

/// <summary>How an action turns the state of its controls into callbacks and values.</summary>
public enum InputActionType
{
    /// <summary>Started and performed when a bound control goes down; cancelled when it goes up.</summary>
    Button,

    /// <summary>A continuous value: started when it leaves zero, performed on every change, cancelled back at zero.</summary>
    Value,

    /// <summary>Every change of the bound controls is performed unfiltered.</summary>
    PassThrough,
}
