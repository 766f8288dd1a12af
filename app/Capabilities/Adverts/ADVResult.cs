namespace TavaFramework;

public class ADVResult
{
    public ResultID retID;
    public ADVResultData? retData;
}
