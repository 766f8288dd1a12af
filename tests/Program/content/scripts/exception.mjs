import csharp from 'csharp';

// Written down as an exception, which is no unhandled failure.
csharp.KVR.TLog.TException(new csharp.System.IO.IOException('the deck is lost'));
console.log('after the exception');
