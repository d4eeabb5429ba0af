#version 330
// The vertex stage of the unlit, tinted-texture and radial-fill materials. Positions stay in the
// engine's world space; the camera's left-handed view-projection arrives through mvp.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;

out vec2 fragTexCoord;
out vec4 fragColor;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
