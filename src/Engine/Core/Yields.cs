namespace Difframa.Engine;

/// <summary>Resume after this many seconds of scaled game time.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Resume after this many real seconds, whatever the time scale.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);

/// <summary>Resume after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resume after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resume in the first frame in which the condition holds.</summary>
public sealed record WaitUntil(Func<bool> Condition);

/// <summary>Resume in the first frame in which the condition no longer holds.</summary>
public sealed record WaitWhile(Func<bool> Condition);
