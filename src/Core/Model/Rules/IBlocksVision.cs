
namespace Cavebloom.Core.Model.Rules;

/// <summary>Marks a body or grass that makes its cell block sight.</summary>
public interface IBlocksVision;
