/*
 * Records container operations as XML, then parses the text to check its nesting and time stamps.
 */
using System.Xml.Linq;

namespace Tarvelle.Framework.Tests;

public class TraceTests
{
    [Fact]
    public void The_trace_is_one_well_nested_document_even_when_operations_fail()
    {
        using var run = new TestRun();
        var text = new StringWriter();
        var log = new AdvancedLogXML(text, timeStampDeep: 1);
        var container = new ContainerImpl { Log = log };
        container.DeclareType<IEngine>().RegisterType<Car>();

        // The failure happens inside Create, whose element must be closed before Exception is
        // written beside it.
        Assert.Throws<ResolveException>(() => container.Resolve<Car>());
        container.Resolve<Car>(new DependecyOverride(typeof(IEngine), new Diesel()));
        log.Close();
        // A second close must not write another end tag, or the parsing below would fail.
        log.Close();

        var root = XElement.Parse(text.ToString());
        Assert.Equal(
            "root(DeclareType RegisterType Resolve(Create(NoRegistrationFounded) Exception) "
                + "Resolve(Create(DependecyOverride GetFromContext)))",
            Outline(root)
        );
        Assert.Equal(["type", "time"], root.Elements().First().Attributes().Select(each => each.Name.LocalName));
        // With a depth of 1, only the direct children of the root carry a time.
        Assert.Equal(root.Elements(), root.Descendants().Where(each => each.Attribute("time") is not null));
        Assert.Empty(run.Errors);

        // The log is closed now, so writing to it is reported as an error.
        container.Resolve<string>();
        Assert.NotEmpty(run.Errors);
    }

    /// <summary>
    /// Writes a leaf as its name and a parent as its name with the children in brackets.
    /// </summary>
    private static string Outline(XElement node) =>
        node.Name + (node.HasElements ? $"({string.Join(' ', node.Elements().Select(Outline))})" : "");
}
