using System.Xml;

namespace Kestrova.Draw;

/// <summary>A saved record: its element name, its text and its reading from a parsed element.</summary>
public interface IDataManager
{
    void Init();

    string FileKey();

    string Save();

    void Open(XmlElement dateElm);
}
