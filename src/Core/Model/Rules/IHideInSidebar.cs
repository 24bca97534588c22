
namespace Cavebloom.Core.Model.Rules;

/// <summary>Marks a body or grass that the side panel does not list.</summary>
public interface IHideInSidebar;
