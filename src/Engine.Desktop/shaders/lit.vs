#version 330
// The lit material's vertex stage. The toy look is lit per vertex: one warm directional light
// with a wrapped falloff, a cool sky / warm ground ambient, a soft rim towards the camera and a
// faint highlight. The meshes are smooth and low-poly, so per-vertex light reads the same as
// per-pixel at this size, and on a software rasterizer it leaves the pixels one multiply each.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform vec3 rimColor;
uniform vec3 viewPos;

out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragLight;   // multiplies the base colour
out vec3 fragGlow;    // added on top (rim and highlight)

void main()
{
    vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec3 l = normalize(-lightDir);
    vec3 v = normalize(viewPos - position);
    float wrap = clamp(dot(n, l) * 0.55 + 0.45, 0.0, 1.0);
    vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
    float rim = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), 3.0);
    vec3 h = normalize(l + v);
    float spec = pow(max(dot(n, h), 0.0), 40.0) * 0.10;

    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragLight = ambient + lightColor * wrap;
    fragGlow = rimColor * rim + lightColor * spec;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
