
namespace Cavebloom.Core.Model.Rules;

/// <summary>One transformation step of a value.</summary>
public interface IModifier<T>
{
    T Modify(T input);
}
