namespace Difframa.Game;

/// <summary>The answer of the analytics service's dependency check.</summary>
public enum Dependency_status { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailableOther }
