using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Model.Run;

public sealed class SaveRoundTripTests
{
    [Fact]
    public void A_generated_run_on_depth_20_reads_back_equal_field_by_field()
    {
        using var run = new TestRun();
        var model = GameModel.GenerateNewGameAndSetMain();
        model.PutPlayerAt(20);

        var loaded = SaveFile.Decode(SaveFile.Encode(model));

        SaveGraphAssert.SameGraph(model, loaded);
    }
}
