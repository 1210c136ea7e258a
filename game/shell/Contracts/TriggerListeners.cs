namespace Tovrenna.Services.Abstraction;

/// <summary>Is told when a collider enters a zone.</summary>
public interface ITriggerEnterListener
{
    void OnTriggerEntered(Collider other);
}

/// <summary>Is told when a collider leaves a zone.</summary>
public interface ITriggerExitListener
{
    void OnTriggerExited(Collider other);
}

/// <summary>Is told, once a visit, when a collider has stayed in a zone for the required seconds.</summary>
public interface ITriggerStayLongEnoughListener
{
    float RequiredStayTime { get; }

    void OnStayedLongEnough(Collider other);
}
