using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Drovana.App;
using Drovana.Art;
using Drovana.Engine;
using Drovana.Engine.Raylib;
using Drovana.Game.Slot;
using Drovana.Simulation;

namespace Drovana.Game.Tests.Architecture;

/// <summary>The projects use one another one way: the engine below all, the art on the engine alone, the game on
/// the engine (and the protocol it shares with the server), the simulator on the game; and only the app knows
/// which product it is.</summary>
public class ProjectTests
{
    public static TheoryData<Assembly, string[]> Uses => new()
    {
        { typeof(Log).Assembly, ["Drovana.Protocol"] },
        { typeof(RaylibHost).Assembly, ["Drovana.Engine"] },
        { typeof(ArtBook).Assembly, ["Drovana.Engine"] },
        { typeof(VantorSlots).Assembly, ["Drovana.Engine", "Drovana.Protocol"] },
        { typeof(SimulateCommand).Assembly, ["Drovana.Art", "Drovana.Engine", "Drovana.Engine.Jitter", "Drovana.Game"] },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_project_uses_only_the_projects_below_it(Assembly project, string[] below)
    {
        var ours = project.GetReferencedAssemblies().Select(a => a.Name!)
            .Where(n => n.StartsWith("Drovana", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        Assert.Equal(below, ours);
    }

    [Fact]
    public void The_engine_names_no_product_and_keeps_no_folder_identifier_or_store_page_of_one()
    {
        var identity = DrovanaProduct.Identity;
        foreach (var engine in new[] { typeof(Log).Assembly, typeof(RaylibHost).Assembly })
        {
            using var pe = new PEReader(File.OpenRead(engine.Location));
            var reader = pe.GetMetadataReader();
            var texts = new List<string>();
            // The texts its code loads, and the values of its constants (which a use copies elsewhere).
            for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil; h = reader.GetNextHandle(h)) texts.Add(reader.GetUserString(h));
            for (int row = 1; row <= reader.GetTableRowCount(TableIndex.Constant); row++)
            {
                var constant = reader.GetConstant(MetadataTokens.ConstantHandle(row));
                if (constant.TypeCode != ConstantTypeCode.String) continue;
                var blob = reader.GetBlobReader(constant.Value);
                texts.Add(blob.ReadUTF16(blob.Length));
            }
            Assert.NotEmpty(texts);
            foreach (var value in new[] { identity.Name, identity.DataFolder, identity.Bundle, identity.StorePage })
                Assert.DoesNotContain(texts, t => t.Contains(value, StringComparison.OrdinalIgnoreCase));
        }
    }
}
