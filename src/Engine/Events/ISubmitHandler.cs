namespace Cavebloom.Engine.Events;

/// <summary>Answers the keyboard's confirm while it has the focus.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
