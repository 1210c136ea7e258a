namespace Tovrenna.Services.Abstraction;

/// <summary>Schedules reminders while the player is away. It works from events alone.</summary>
public interface INotificationService;
