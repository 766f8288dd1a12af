namespace com.vexil;

/// <summary>Who wrote a log line: the page engine or a page script.</summary>
public enum ELogGroup
{
    em_lg_html = 0,
    em_lg_lua = 1,
}
