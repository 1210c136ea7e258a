namespace Tovrenna.Services.Abstraction;

/// <summary>A zone that reports whoever stays in it long enough.</summary>
public interface ITriggerSection
{
    float RequiredStayTime { get; }
}
