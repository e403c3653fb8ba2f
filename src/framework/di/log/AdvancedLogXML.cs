using System.Globalization;
using System.Xml;

namespace Meridane.DependencyInjection;

/// <summary>Writes the trace as an indented XML document, flushed at the end of every node.</summary>
public sealed class AdvancedLogXML : AdvancedLog
{
    private readonly int timeStampDeep;
    private XmlTextWriter? xmlWriter;
    private int timeStampCounter;

    /// <param name="textWriter">Closed with the log.</param>
    /// <param name="timeStampDeep">Nodes down to this depth carry the time of day.</param>
    public AdvancedLogXML(TextWriter textWriter, int timeStampDeep)
    {
        this.timeStampDeep = timeStampDeep;
        xmlWriter = new XmlTextWriter(textWriter)
        {
            Formatting = Formatting.Indented,
            IndentChar = '\t',
            Indentation = 1,
        };
        Write(writer =>
        {
            writer.WriteStartDocument();
            writer.WriteStartElement("root");
        });
    }

    public override void BeginNode(string name, params object?[] values) =>
        Write(writer =>
        {
            writer.WriteStartElement(name);
            for (var i = 0; i + 1 < values.Length; i += 2)
            {
                if (values[i + 1] is { } value)
                    writer.WriteAttributeString($"{values[i]}", $"{value}");
            }
            if (++timeStampCounter <= timeStampDeep)
                writer.WriteAttributeString("time", DateTime.Now.ToString("HH:mm:ss.ff", CultureInfo.InvariantCulture));
        });

    public override void Node(string name, params object?[] values)
    {
        BeginNode(name, values);
        EndNode();
    }

    public override void EndNode() =>
        Write(writer =>
        {
            timeStampCounter--;
            writer.WriteEndElement();
            writer.Flush();
        });

    public override void ExceptionNode(Exception exception) =>
        Node("Exception", "type", exception.GetType(), "message", exception.Message, "trace", exception.StackTrace);

    public override void Close()
    {
        if (xmlWriter is null)
            return;
        // Closing the writer ends every element that is still open, the root too.
        Write(writer => writer.Close());
        xmlWriter = null;
    }

    private void Write(Action<XmlWriter> write)
    {
        try
        {
            write(xmlWriter ?? throw new ObjectDisposedException(nameof(AdvancedLogXML)));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
