/*
 * Names the phases of an action; Disabled is the default value.
 */
namespace Difframa.Engine.Input;

public enum InputActionPhase { Disabled, Waiting, Started, Performed, Cancelled }
